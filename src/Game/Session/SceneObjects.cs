using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Lookups of scene content that the scene must contain; a miss is a fault of the scene.</summary>
public static class SceneObjects
{
    public static GameObject Require(string name) =>
        GameObject.Find(name) ?? throw new InvalidOperationException($"The scene has no active object named \"{name}\"");

    public static Transform RequireChild(Transform parent, string path) =>
        parent.Find(path) ?? throw new InvalidOperationException($"\"{parent.name}\" has no child \"{path}\"");

    public static T RequireComponent<T>(GameObject owner) where T : class =>
        owner.GetComponent<T>() ?? throw new InvalidOperationException($"\"{owner.name}\" has no {typeof(T).Name}");
}
