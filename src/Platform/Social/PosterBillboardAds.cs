/*
 * Shows one poster from a shared list on every registered billboard and, on request, in a dialog.
 * Awake gathers the boards already in the scene, Start begins a timed wait that plays the part of
 * a download, and boards may also register or leave on their own. Until the wait ends, boards stay
 * unpainted and ready callbacks queue; afterwards both are served at once. The index of the
 * current poster is shared, so boards and a newly opened dialog agree.
 */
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
    /// <summary>
    /// Index into pictures; it only moves modulo their count, and CurrentPicture guards the empty
    /// array.
    /// </summary>
    int current;
    bool downloaded;
    Transform? dialogCanvas;

    public bool Downloaded => downloaded;
    public Sprite? CurrentPicture => pictures.Length == 0 ? null : pictures[current];

    public override void Awake()
    {
        // A rejected copy stops here, before it collects any boards.
        if (!Survivors.Keep(this)) return;
        foreach (var board in FindObjectsOfType<BillboardAdPicture>()) Register(board);
    }

    public override void Start()
    {
        // Only the kept instance starts the wait, so a copy cannot run a second one.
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
        // Set before the callbacks run: one that registers another callback gets it called
        // directly, so the list does not change during the loop.
        downloaded = true;
        PaintAll();
        Debug.LogVerbose($"Billboards: {pictures.Length} pictures ready");
        foreach (var ready in readyCallbacks) ready(ReadyMessage);
        readyCallbacks.Clear();
    }

    internal void Register(BillboardAdPicture board)
    {
        // A board can be found by Awake and also register itself; it is listed once.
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
        // With three pictures the index goes 0, 1, 2, 0. Before the download ends it still
        // advances, and the first painting uses wherever it stands.
        current = (current + 1) % pictures.Length;
        if (downloaded) PaintAll();
    }

    void PaintAll()
    {
        foreach (var board in boards) board.Paint(CurrentPicture);
    }

    public void ShowDialog(Action<string> done)
    {
        // The canvas is built once and reused; closing removes only the dialog's root beneath it.
        dialogCanvas ??= UiBuild.Canvas("BillboardDialog", WindowPopups.SortingOrder, outlivesScenes: true).transform;
        var root = UiBuild.Fill("Dialog", dialogCanvas).gameObject;
        void Finish(string message)
        {
            // The dialog is hidden before the caller hears "dismissed" (cover) or "closed"
            // (button).
            GameObject.HideAndDestroy(root);
            done(message);
        }
        UiBuild.Cover("Cover", root.transform, look.Dim, () => Finish("dismissed"));
        var panel = UiBuild.Picture("Panel", root.transform, look.Panel, size: new(900f, 1100f)).rectTransform;
        UiBuild.Label("Title", panel, "FROM THE DUNES", 72, look.Title, at: new(0f, 440f), size: new(820f, 110f), catchesPointer: false);
        if (CurrentPicture is { } poster)
        {
            var picture = UiBuild.Picture("Poster", panel, poster, at: new(0f, 60f), size: new(780f, 520f), catchesPointer: false);
            picture.preserveAspect = true;
        }
        UiBuild.Label("Text", panel, downloaded ? "The posters you ride past on the way." : "The posters are still on their way.", 44, look.Body, at: new(0f, -300f), size: new(820f, 120f), catchesPointer: false);
        UiBuild.Button("CloseButton", panel, () => Finish("closed"), at: new(0f, -450f), size: new(440f, 130f), face: look.Button, caption: "CLOSE", fontSize: SocialLook.ButtonFontSize, captionColor: look.Caption);
    }
}
