namespace TavikRide.Platform;

/// <summary>Marks the platform layer; its stand-ins live in the folders beside this file.</summary>
internal static class PlatformInfo { }
