using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The player's own settings: a key and a gamepad button for each action, reduced motion and
/// larger text. Read once per launch from "settings.txt" in the data folder (see
/// <see cref="SettingsFile"/>) and written back whole at every change.
/// </summary>
public sealed class PlayerSettings
{
    public const string FileName = "settings.txt";
    /// <summary>Ten short lines and a header; a file many times that is not the game's.</summary>
    public const int MaxBytes = 16 * 1024;
    /// <summary>How much larger the interface's words are with larger text on.</summary>
    public const float LargeTextScale = 1.25f;

    readonly GameHost host;
    readonly string path;
    bool reducedMotionValue, largeTextValue;
    // The file as the player left it had values the game could not use: it is kept before the first write over it.
    bool keepOriginal;
    bool saveFailed;

    public KeyBindings Keys { get; } = new();

    /// <summary>The settings panel waits for a key to bind: no action answers to keys meanwhile.</summary>
    public bool waitingForKey;

    /// <summary>No camera shake, no slow motion, and the fire look's colours fade in instead of flashing.</summary>
    public bool ReducedMotion
    {
        get => reducedMotionValue;
        set
        {
            if (reducedMotionValue == value) return;
            reducedMotionValue = value;
            Save();
        }
    }

    /// <summary>Every text a quarter larger, where its place has room.</summary>
    public bool LargeText
    {
        get => largeTextValue;
        set
        {
            if (largeTextValue == value) return;
            largeTextValue = value;
            Apply();
            Save();
        }
    }

    /// <summary>The settings of the running host, read from its data folder the first time they are asked for.</summary>
    public static PlayerSettings Current => GameHost.Current.Services.Get(() => new PlayerSettings(GameHost.Current));

    PlayerSettings(GameHost host)
    {
        this.host = host;
        path = Path.Combine(host.Options.DataDirectory, FileName);
        // Without a data folder there is nothing to read, and a bare name would be read from wherever the game was started.
        var read = host.Options.DataDirectory.Length > 0 ? SettingsFile.Read(path, Keys) : default;
        (reducedMotionValue, largeTextValue, keepOriginal) = (read.ReducedMotion, read.LargeText, read.HadProblems);
        Apply();
    }

    /// <summary>Gives an action a key and saves it when taken; see <see cref="KeyBindings.Rebind"/>.</summary>
    public RebindResult Rebind(GameAction action, Key key)
    {
        var result = Keys.Rebind(action, key);
        if (result.Done) Save();
        return result;
    }

    /// <summary>Every setting back to how the game ships.</summary>
    public void Reset()
    {
        Keys.CopyFrom(new KeyBindings());
        reducedMotionValue = largeTextValue = false;
        Apply();
        Save();
    }

    void Apply() => host.UI.TextScale = largeTextValue ? LargeTextScale : 1f;

    /// <summary>Writes the file whole; a disk that refuses it costs one line a launch, and the settings hold for the session.</summary>
    void Save()
    {
        if (host.Options.DataDirectory.Length == 0) return;
        try
        {
            if (keepOriginal && DataFiles.Present(path))
                Debug.Log($"{FileName} as it was is kept as {DamagedFile.SetAside(path, DateTime.UtcNow)}");
            keepOriginal = false;
            DataFiles.WriteWhole(path, SettingsFile.Text(Keys, reducedMotionValue, largeTextValue));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (saveFailed) return;
            saveFailed = true;
            Debug.LogWarning($"Settings could not be saved to {path} ({Printable.Of(e.Message)}); they hold for this session");
        }
    }
}
