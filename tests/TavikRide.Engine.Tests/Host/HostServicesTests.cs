/*
 * Checks the services a host holds, one per type: Get makes a service on first request, Find only
 * looks it up, and Set puts in a given one. Ending the host destroys its objects first and then
 * disposes the services in reverse order of making. Small helper types count constructions or
 * write to a shared list, from which the tests read the order of events.
 */
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

public sealed class HostServicesTests
{
    sealed class Counted
    {
        /// <summary>
        /// Static, so it adds up over hosts; the test that reads it sets it to 0 first.
        /// </summary>
        public static int made;
        public Counted() => made++;
    }

    /// <summary>Says when it is disposed, and whether the objects were gone by then.</summary>
    sealed class Closing(List<string> said, string name) : IDisposable
    {
        /// <summary>
        /// Counts the Reporter objects still found at disposal, so a service closed too early would
        /// report 1 left instead of 0.
        /// </summary>
        public void Dispose() => said.Add(name + " closed, " + GameObject.FindObjectsOfType<Reporter>().Length + " objects left");
    }

    sealed class Reporter : Behaviour
    {
        public List<string> said = null!;
        // The services are still there for the objects' last words.
        public override void OnDestroy() => said.Add("reporter sees " + (GameHost.Current.Services.Find<Closing>() != null ? "its service" : "nothing"));
    }

    sealed class Other(List<string> said) : IDisposable
    {
        public void Dispose() => said.Add("other closed");
    }

    [Fact]
    public void A_service_is_made_once_per_host_and_a_new_host_starts_without_it()
    {
        Counted.made = 0;
        Counted first;
        using (var t = new TestHost())
        {
            first = t.Host.Services.Get(() => new Counted());
            // The second factory is not run, as the held service is returned. The final count of 2
            // is therefore one for each host.
            Assert.Same(first, t.Host.Services.Get(() => new Counted()));
            Assert.Same(first, t.Host.Services.Find<Counted>());
        }
        using var next = new TestHost();
        Assert.Null(next.Host.Services.Find<Counted>());
        Assert.NotSame(first, next.Host.Services.Get(() => new Counted()));
        Assert.Equal(2, Counted.made);
    }

    [Fact]
    public void Ending_the_host_disposes_its_services_after_its_objects_the_last_made_first()
    {
        var said = new List<string>();
        var t = new TestHost();
        // Closing is made before Other, so Other must be closed first.
        t.Host.Services.Get(() => new Closing(said, "closing"));
        t.Host.Services.Get(() => new Other(said));
        new GameObject("reporter").AddComponent<Reporter>().said = said;

        t.Dispose();

        Assert.Equal(["reporter sees its service", "other closed", "closing closed, 0 objects left"], said);
    }

    [Fact]
    public void A_service_given_replaces_the_one_held()
    {
        using var t = new TestHost();
        var made = t.Host.Services.Get(() => new Counted());
        var given = new Counted();
        t.Host.Services.Set(given);
        // Get returns the given object without running its factory, since Set has filled the place
        // for that type.
        Assert.Same(given, t.Host.Services.Get(() => new Counted()));
        Assert.NotSame(made, t.Host.Services.Find<Counted>());
    }
}
