namespace TavikRide.Engine;

/// <summary>The store file was written by a newer build, in a layout this one must not write into.</summary>
internal sealed class NewerStoreException(int schema)
    : Exception($"written by a newer version of the game, layout {schema} where this one knows up to {PreferenceDatabase.SchemaVersion}");
