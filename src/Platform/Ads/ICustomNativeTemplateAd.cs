using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>A loaded native ad: its template identifier and its assets by name.</summary>
public interface ICustomNativeTemplateAd
{
    /// <summary>Decimal text.</summary>
    string GetCustomTemplateId();
    Texture2D? GetTexture2D(string assetName);
    string? GetText(string assetName);
}
