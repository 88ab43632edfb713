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

    /// <summary>A child of a holder built inactive, so its component wakes with the holder once the scene is wired.</summary>
    public static T Child<T>(GameObject holder, string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(holder.transform, false);
        return go.AddComponent<T>();
    }
}
