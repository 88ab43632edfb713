namespace TavikRide.Engine;

/// <summary>A named template: a factory that builds a fresh object tree each time.</summary>
public sealed class Prefab
{
    readonly Func<GameObject> build;

    public string name { get; }

    public Prefab(string name, Func<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    /// <summary>Builds a copy named "Name(Clone)", asleep until the world's <see cref="SceneWorld.WakeCopy"/>.</summary>
    internal GameObject Create(SceneWorld world)
    {
        int mark = world.BeginCopy();
        GameObject go;
        try
        {
            go = build();
        }
        catch
        {
            world.AbandonCopy(mark);
            throw;
        }
        go.name = name + "(Clone)";
        return go;
    }
}
