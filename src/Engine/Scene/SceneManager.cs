namespace TavikRide.Engine;

/// <summary>Loads scenes by name; a load takes effect at the end of the frame.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => GameHost.Current.RequestSceneLoad(name);
    public static Scene GetActiveScene() => new(GameHost.Current.ActiveSceneName);
}

/// <summary>The name of a loaded scene.</summary>
public readonly record struct Scene(string name);
