namespace TavikRide.Engine;

/// <summary>The state an animator layer is in and how far it has played.</summary>
public readonly struct AnimatorStateInfo
{
    readonly string layerName;

    public readonly string name;

    /// <summary>Passes through the state's clip: 0.5 is halfway through the first, 2 the end of the second.</summary>
    public readonly float normalizedTime;

    /// <summary>Seconds of one pass at the current speed.</summary>
    public readonly float length;

    public readonly float speed;
    public readonly bool loop;

    internal AnimatorStateInfo(string layerName, string name, float normalizedTime, float length, float speed, bool loop)
    {
        this.layerName = layerName;
        this.name = name;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        this.loop = loop;
    }

    /// <summary>Whether this is the state of that name, given alone or as "Layer.State".</summary>
    public bool IsName(string stateName)
    {
        if (name == null || stateName == null) return false;
        if (stateName == name) return true;
        return stateName.Length == layerName.Length + 1 + name.Length
            && stateName.StartsWith(layerName, StringComparison.Ordinal)
            && stateName[layerName.Length] == '.'
            && stateName.EndsWith(name, StringComparison.Ordinal);
    }
}
