using System.Reflection;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>Every class the game publishes as its single instance, swept together: a class that skips the base's wake or destroy shows here.</summary>
public sealed class PublishedInstanceTests
{
    static readonly Type[] Published = typeof(GameScene).Assembly.GetTypes().Where(t => InstanceField(t) != null).ToArray();

    static FieldInfo? InstanceField(Type type)
    {
        for (var t = type.BaseType; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(SingleInstance<>)) return t.GetField("instance");
        return null;
    }

    static Behaviour? InstanceOf(Type type) => (Behaviour?)InstanceField(type)!.GetValue(null);

    static Dictionary<Type, Behaviour?> All() => Published.ToDictionary(t => t, InstanceOf);

    [Fact]
    public void Each_is_the_live_one_of_its_scene_and_none_outlives_it()
    {
        Dictionary<Type, Behaviour?> first;
        using (var game = TestGame.InScene())
        {
            first = All();
            foreach (var type in Published)
            {
                var live = GameObject.FindObjectsOfType<Behaviour>().Where(b => b.GetType() == type).ToArray();
                if (live.Length == 1) Assert.True(ReferenceEquals(live[0], first[type]), $"{type.Name}.instance is not the scene's {type.Name}");
            }
            Assert.Contains(first.Values, b => b is BallManager);

            SceneManager.LoadScene(GameScene.Name);
            game.Host.RunFrames(1);
            foreach (var (type, now) in All())
            {
                // Only a survivor of the loads is still the one of the old scene, and it lives.
                if (now != null && ReferenceEquals(now, first[type]))
                    Assert.True(now.isActiveAndEnabled, $"{type.Name}.instance is still the old scene's");
            }
        }
        Assert.All(Published, type => Assert.Null(InstanceOf(type)));
    }
}
