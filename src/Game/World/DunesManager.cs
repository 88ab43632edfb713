using System.Numerics;
using TavikRide.Engine;
using Random = TavikRide.Engine.Random;

namespace TavikRide.Game;

/// <summary>
/// The endless strip: a short chain of dune pieces built once, whose piece left furthest behind
/// the camera is moved to the far end.
/// </summary>
public sealed class DunesManager : SingleInstance<DunesManager>
{
    /// <summary>How far behind the camera the first piece may fall before it is moved.</summary>
    const float RecycleDistance = -50f;
    /// <summary>
    /// How far past the widest view's left edge a piece must be before it moves: the camera has
    /// already stepped on this frame, so a piece only just out of this frame's view was still in
    /// the last one drawn.
    /// </summary>
    internal const float ClearOfView = 1.5f;

    public Prefab[] dunesResources = Array.Empty<Prefab>();
    public Prefab? FirstDune;
    /// <summary>Level sand laid left of the starting piece, out of the chain, never recycled.</summary>
    public Prefab? LeadIn;
    public List<Transform> dunes = new();
    public Transform? duneCollector;
    public float yVariation;
    bool firstDunePool;
    Transform leadIn = null!;
    float leadInWidth, stripStart;

    public override void Start()
    {
        SpawnDune(8);
        PlaceLeadIn();
    }

    public override void Update()
    {
        DunePooling();
        ReachLeadIn();
    }

    public void SpawnDune(int number)
    {
        if (dunesResources.Length == 0) throw new InvalidOperationException($"'{name}' has no dune templates");
        for (int i = 0; i < number; i++)
        {
            int drawn = Random.Range(0, dunesResources.Length);
            var template = dunes.Count == 0
                ? FirstDune ?? throw new InvalidOperationException($"'{name}' has no first dune template")
                : dunesResources[drawn];
            var piece = Instantiate(template);
            var p = piece.transform.position;
            piece.transform.position = new Vector3(p.X, yVariation, p.Z);
            DuneOf(piece.transform).Generate();
            LinkEnd();
        }
    }

    public void DunePooling()
    {
        if (dunes.Count == 0) return;
        var cam = MainCamera;
        float camX = cam.transform.position.X;
        if (dunes[0].position.X - camX >= RecycleDistance) return;
        // A wide window or a zoomed-out camera sees further back than that: what moves must also
        // have left the widest view, or it would vanish in sight. The first recycling moves two.
        var moving = firstDunePool || dunes.Count == 1 ? dunes[0] : dunes[1];
        if (RightEnd(moving) >= camX - CameraManager.WidestHalfWidth(cam) - ClearOfView) return;
        PoolDune();
    }

    public void PoolDune()
    {
        if (!firstDunePool)
        {
            // The starting piece leaves the chain for good and stays where it is.
            var start = DuneOf(dunes[0]);
            dunes.RemoveAt(0);
            firstDunePool = true;
            start.LinkNeighbours(null, null);
        }
        var piece = dunes[0];
        dunes.RemoveAt(0);
        var next = SpriteScrollUtility.FindNextElementPosition(dunes, 0f, piece.GetComponent<SpriteRenderer>());
        piece.position = next;
        dunes.Add(piece);
        DuneOf(dunes[0]).LinkNeighbours(null, dunes.Count > 1 ? DuneOf(dunes[1]) : null);
        LinkEnd();
    }

    void PlaceLeadIn()
    {
        if (LeadIn == null) throw new InvalidOperationException($"'{name}' has no lead-in template");
        var piece = Instantiate(LeadIn);
        piece.transform.SetParent(duneCollector);
        leadIn = piece.transform;
        leadInWidth = RightEnd(leadIn) - leadIn.position.X;
        stripStart = dunes[0].position.X;
        leadIn.position = new Vector3(stripStart - leadInWidth, yVariation, dunes[0].position.Z);
        ReachLeadIn();
    }

    /// <summary>Stretches the lead-in when the widest view reaches past its left end; it never shrinks below its own width.</summary>
    void ReachLeadIn()
    {
        var cam = MainCamera;
        float reach = stripStart - (cam.transform.position.X - CameraManager.WidestHalfWidth(cam));
        float stretch = Mathf.Max(1f, reach / leadInWidth);
        if (stretch == leadIn.localScale.X) return;
        leadIn.localScale = new Vector3(stretch, 1f, 1f);
        var p = leadIn.position;
        leadIn.position = new Vector3(stripStart - leadInWidth * stretch, p.Y, p.Z);
    }

    Camera MainCamera => Camera.main ?? throw new InvalidOperationException($"'{name}' needs a main camera");

    static float RightEnd(Transform piece) => piece.GetComponent<SpriteRenderer>()!.bounds.max.X;

    /// <summary>Links the chain's last piece and the one before it to each other.</summary>
    void LinkEnd()
    {
        int last = dunes.Count - 1;
        var end = DuneOf(dunes[last]);
        if (last == 0)
        {
            end.LinkNeighbours(null, null);
            return;
        }
        var before = DuneOf(dunes[last - 1]);
        before.LinkNeighbours(last >= 2 ? DuneOf(dunes[last - 2]) : null, end);
        end.LinkNeighbours(before, null);
    }

    static Dune DuneOf(Transform piece) => piece.GetComponent<Dune>()
        ?? throw new InvalidOperationException($"'{piece.name}' is not a dune piece");
}
