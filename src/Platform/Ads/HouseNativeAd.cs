using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>The game's own native ad: a main image and a headline under the configured template.</summary>
public sealed class HouseNativeAd(string templateId, Texture2D image, string headline) : ICustomNativeTemplateAd
{
    public const string MainImage = "MainImage";
    public const string Headline = "Headline";

    public string GetCustomTemplateId() => templateId;

    public Texture2D? GetTexture2D(string assetName) => assetName == MainImage ? image : null;

    public string? GetText(string assetName) => assetName == Headline ? headline : null;
}
