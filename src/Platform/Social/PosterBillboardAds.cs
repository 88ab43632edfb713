using System.Collections;
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>
/// The in-scene advertising service on the desktop: the game's own posters stand in for downloaded
/// pictures. They are "downloaded" after a short wait, cycled on every billboard that carries
/// <see cref="BillboardAdPicture"/>, and the dialog shows the current poster in the window.
/// One per process; the copy of a reloaded scene removes itself.
/// </summary>
public sealed class PosterBillboardAds : Behaviour, IInSceneAds
{
    public const string ReadyMessage = "All billboard pictures downloaded";

    public Sprite[] pictures = [];
    public float downloadSeconds = 1f;
    public SocialLook look = null!;

    readonly List<BillboardAdPicture> boards = new();
    readonly List<Action<string>> readyCallbacks = new();
    int current;
    bool downloaded;
    Transform? dialogCanvas;

    public bool Downloaded => downloaded;
    public Sprite? CurrentPicture => pictures.Length == 0 ? null : pictures[current];

    public override void Awake()
    {
        if (!Survivors.Keep(this)) return;
        foreach (var board in FindObjectsOfType<BillboardAdPicture>()) Register(board);
    }

    public override void Start()
    {
        if (Survivors.Of<PosterBillboardAds>() == this) StartCoroutine(Download());
    }

    IEnumerator Download()
    {
        if (pictures.Length == 0)
        {
            Debug.LogWarning("Billboards: no pictures to show");
            yield break;
        }
        yield return new WaitForSecondsRealtime(downloadSeconds);
        downloaded = true;
        PaintAll();
        Debug.LogVerbose($"Billboards: {pictures.Length} pictures ready");
        foreach (var ready in readyCallbacks) ready(ReadyMessage);
        readyCallbacks.Clear();
    }

    internal void Register(BillboardAdPicture board)
    {
        if (boards.Contains(board)) return;
        boards.Add(board);
        if (downloaded) board.Paint(CurrentPicture);
    }

    internal void Unregister(BillboardAdPicture board) => boards.Remove(board);

    public void RegisterReadyCallback(Action<string> ready)
    {
        if (downloaded) ready(ReadyMessage);
        else readyCallbacks.Add(ready);
    }

    public void CycleAds()
    {
        if (pictures.Length == 0) return;
        current = (current + 1) % pictures.Length;
        if (downloaded) PaintAll();
    }

    void PaintAll()
    {
        foreach (var board in boards) board.Paint(CurrentPicture);
    }

    public void ShowDialog(Action<string> done)
    {
        dialogCanvas ??= SocialUi.Canvas("BillboardDialog", WindowPopups.SortingOrder);
        var root = StandInUi.Area("Dialog", dialogCanvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject;
        void Finish(string message)
        {
            SocialUi.Close(root);
            done(message);
        }
        SocialUi.Cover("Cover", root.transform, look.Dim, () => Finish("dismissed"));
        var panel = SocialUi.Panel("Panel", root.transform, Vector2.Zero, new Vector2(900f, 1100f), look);
        StandInUi.Write(panel, "Title", new Vector2(0f, 440f), new Vector2(820f, 110f), "FROM THE DUNES", 72, look.Title);
        if (CurrentPicture is { } poster)
        {
            var picture = StandInUi.Paint(StandInUi.At("Poster", panel, new Vector2(0f, 60f), new Vector2(780f, 520f)), poster, Color.white, catchesPointer: false);
            picture.preserveAspect = true;
        }
        StandInUi.Write(panel, "Text", new Vector2(0f, -300f), new Vector2(820f, 120f),
            downloaded ? "The posters you ride past on the way." : "The posters are still on their way.", 44, look.Body);
        StandInUi.Press(panel, "CloseButton", new Vector2(0f, -450f), new Vector2(440f, 130f), look.Button, Color.white, "CLOSE", SocialUi.ButtonFontSize, look.Caption, () => Finish("closed"));
    }
}
