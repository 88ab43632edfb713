using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>
/// The pictures and colours the desktop stand-ins draw with. The game fills it from its own
/// content; left empty, every picture is a plain coloured rectangle.
/// </summary>
public sealed class StandInLook
{
    public Sprite? cardFace;
    public Sprite? buttonFace;
    public Sprite? closeIcon;
    /// <summary>The picture the sponsored video animates.</summary>
    public Sprite? videoPicture;
    public Sprite? bannerPicture;
    public Sprite? interstitialPicture;
    public Sprite? partnerPicture;
    /// <summary>The native ad's main image, as the network hands it over.</summary>
    public Texture2D? nativeImage;
    public Sprite? coinsPicture;
    public Sprite? mysteryBoxPicture;
    public Sprite? tileFace;

    public Color ink = new(0.30f, 0.18f, 0.36f, 1f);
    public Color light = new(1f, 0.96f, 0.88f, 1f);
    public Color accent = new(0.98f, 0.55f, 0.25f, 1f);
    public Color dim = new(0.08f, 0.05f, 0.10f, 0.9f);

    public string videoHeadline = "Tavik's dunes are waiting";
    public string bannerHeadline = "New outfits in the wardrobe!";
    public string interstitialHeadline = "Ride the dunes in style";
    public string partnerHeadline = "A word from our partner";
    public string nativeHeadline = "TavikRide";
}
