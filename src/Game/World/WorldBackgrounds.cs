/*
 * Assembles the camera backdrops from painted sprites. Each world keeps a lazy pair of looks,
 * which its Prefab hands to Build when a copy is made; Build calls Scenery once per look, and
 * Scenery stacks the pictures through Layer. WorldProperties then receives both groups and
 * switches between them, while BackdropFit receives the wide layers gathered in one shared list.
 * PaintFirst reads the same lazy pair as the Oasis template, so pictures prepared there are the
 * ones its copies show.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The world backgrounds: templates of a backdrop that rides on the camera, each with a normal and
/// a special (fire mode) look. Laid out for a camera of size 4; <see cref="BackdropFit"/> scales them.
/// </summary>
static class WorldBackgrounds
{
    /// <summary>Behind the dunes, whatever the camera's depth.</summary>
    const float LayerDepth = 20f;

    /// <summary>
    /// One look's pictures and their places, in units local to the backdrop root. A null stars or
    /// aurora means that layer is not created; prop is drawn once for each entry of props, so the
    /// array sets both the number of copies and where they stand.
    /// </summary>
    sealed record Look(Sprite sky, Sprite orb, Vector2 orbAt, Sprite? stars, Sprite? aurora, Sprite far, Sprite near, Sprite prop, Vector2[] props);

    /// <summary>
    /// Evaluated on the first read of Value, both looks together, and then shared by every copy of
    /// the world. The palms have the same three spots in both looks, so they do not shift when the
    /// fire mode switches or fades; only the sun moves, from (2.4, 2.3) down to (0.8, 0.2).
    /// </summary>
    static readonly Lazy<(Look normal, Look special)> oasis = new(() => (
        new Look(
            SceneryArt.Sky("Oasis_Sky", new Color(0.24f, 0.52f, 0.86f), new Color(0.98f, 0.9f, 0.72f)),
            SceneryArt.Orb("Oasis_Sun", new Color(1f, 0.97f, 0.8f), new Color(1f, 0.9f, 0.55f, 0.6f), false), new Vector2(2.4f, 2.3f),
            null, null,
            SceneryArt.DuneBand("Oasis_FarDunes", new Color(0.93f, 0.8f, 0.62f), new Color(0.96f, 0.88f, 0.74f), 2f, 1),
            SceneryArt.DuneBand("Oasis_NearDunes", new Color(0.86f, 0.67f, 0.44f), new Color(0.9f, 0.76f, 0.56f), 3f, 2),
            SceneryArt.Palm("Oasis_Palm", new Color(0.5f, 0.34f, 0.2f), new Color(0.22f, 0.5f, 0.24f)),
            new[] { new Vector2(-3.6f, -1.3f), new Vector2(-2.7f, -1.45f), new Vector2(4.4f, -1.2f) }),
        new Look(
            SceneryArt.Sky("Oasis_FireSky", new Color(0.45f, 0.05f, 0.12f), new Color(1f, 0.55f, 0.15f)),
            SceneryArt.Orb("Oasis_FireSun", new Color(1f, 0.35f, 0.12f), new Color(1f, 0.6f, 0.1f, 0.8f), false), new Vector2(0.8f, 0.2f),
            null, null,
            SceneryArt.DuneBand("Oasis_FireFarDunes", new Color(0.55f, 0.16f, 0.14f), new Color(0.75f, 0.3f, 0.16f), 2f, 1),
            SceneryArt.DuneBand("Oasis_FireNearDunes", new Color(0.32f, 0.08f, 0.1f), new Color(0.45f, 0.12f, 0.12f), 3f, 2),
            SceneryArt.Palm("Oasis_FirePalm", new Color(0.2f, 0.04f, 0.06f), new Color(0.24f, 0.05f, 0.08f)),
            new[] { new Vector2(-3.6f, -1.3f), new Vector2(-2.7f, -1.45f), new Vector2(4.4f, -1.2f) })));

    /// <summary>
    /// Here the moon and the rocks keep their places in both looks, and the aurora exists only in
    /// the special one, so it appears and goes with the fire mode.
    /// </summary>
    static readonly Lazy<(Look normal, Look special)> moonlit = new(() => (
        new Look(
            SceneryArt.Sky("Moonlit_Sky", new Color(0.03f, 0.05f, 0.16f), new Color(0.3f, 0.26f, 0.46f)),
            SceneryArt.Orb("Moonlit_Moon", new Color(0.93f, 0.94f, 0.98f), new Color(0.6f, 0.7f, 1f, 0.35f), true), new Vector2(-2.2f, 2.6f),
            SceneryArt.Stars("Moonlit_Stars", new Color(1f, 1f, 0.95f), 5), null,
            SceneryArt.DuneBand("Moonlit_FarDunes", new Color(0.2f, 0.2f, 0.36f), new Color(0.26f, 0.24f, 0.42f), 2f, 3),
            SceneryArt.DuneBand("Moonlit_NearDunes", new Color(0.13f, 0.13f, 0.26f), new Color(0.17f, 0.16f, 0.3f), 3f, 4),
            SceneryArt.Mesa("Moonlit_Rock", new Color(0.24f, 0.22f, 0.36f), new Color(0.14f, 0.13f, 0.24f)),
            new[] { new Vector2(3.8f, -1.5f), new Vector2(-4.6f, -1.7f) }),
        new Look(
            SceneryArt.Sky("Moonlit_FireSky", new Color(0.16f, 0.02f, 0.26f), new Color(0.85f, 0.2f, 0.5f)),
            SceneryArt.Orb("Moonlit_FireMoon", new Color(1f, 0.75f, 0.9f), new Color(1f, 0.3f, 0.7f, 0.6f), true), new Vector2(-2.2f, 2.6f),
            SceneryArt.Stars("Moonlit_FireStars", new Color(1f, 0.85f, 1f), 6),
            SceneryArt.Aurora("Moonlit_Aurora", new Color(0.3f, 1f, 0.75f)),
            SceneryArt.DuneBand("Moonlit_FireFarDunes", new Color(0.42f, 0.08f, 0.36f), new Color(0.55f, 0.14f, 0.44f), 2f, 3),
            SceneryArt.DuneBand("Moonlit_FireNearDunes", new Color(0.22f, 0.03f, 0.22f), new Color(0.3f, 0.06f, 0.3f), 3f, 4),
            SceneryArt.Mesa("Moonlit_FireRock", new Color(0.3f, 0.05f, 0.28f), new Color(0.18f, 0.02f, 0.18f)),
            new[] { new Vector2(3.8f, -1.5f), new Vector2(-4.6f, -1.7f) })));

    /// <summary>
    /// The two colours are the camera's background for the normal look, then for the special one.
    /// Static fields initialise in textual order, so both templates must stay above All, which
    /// would otherwise hold nulls.
    /// </summary>
    public static readonly Prefab Oasis = new("World_Oasis", () => Build("World_Oasis", oasis.Value,
        new Color(0.6f, 0.74f, 0.9f), new Color(0.62f, 0.18f, 0.1f)));

    public static readonly Prefab Moonlit = new("World_Moonlit", () => Build("World_Moonlit", moonlit.Value,
        new Color(0.05f, 0.07f, 0.2f), new Color(0.32f, 0.05f, 0.32f)));

    /// <summary>Paints (or loads) the pictures of the world every scene builds first, its normal look before its special one.</summary>
    public static void PaintFirst()
    {
        // Reading Value creates the sprites of both looks if nothing has asked for them yet;
        // Prepare then runs on each texture in the order listed, and the null-conditional call
        // skips the stars and aurora that this world lacks.
        var (normal, special) = oasis.Value;
        foreach (var look in new[] { normal, special })
            foreach (var sprite in new[] { look.sky, look.orb, look.stars, look.aurora, look.far, look.near, look.prop })
                sprite?.texture.Prepare();
    }

    /// <summary>Every world background, in the order the item menus list them.</summary>
    public static readonly Prefab[] All = { Oasis, Moonlit };

    /// <summary>
    /// Makes one complete copy with both looks in it. They are both active when built;
    /// WorldProperties.Start shows the normal one and deactivates the special one.
    /// </summary>
    static GameObject Build(string name, (Look normal, Look special) looks, Color clear, Color specialClear)
    {
        var root = new GameObject(name);
        var spans = new List<Transform>();
        var normal = Scenery("Normal", looks.normal, root.transform, spans);
        var special = Scenery("Special", looks.special, root.transform, spans);
        // The fields must be filled before WorldProperties starts, since its Start throws when
        // either scenery is missing and takes the special parts' colours from specialWorld.
        var props = root.AddComponent<WorldProperties>();
        props.camBackgroundColor = clear;
        props.camBackgroundSpecialColor = specialClear;
        props.normalWorld = normal;
        props.specialWorld = special;
        // Holds six transforms by now: sky, far dunes and near dunes of each look, so the hidden
        // look is fitted as well as the visible one.
        root.AddComponent<BackdropFit>().spans = spans.ToArray();
        return root;
    }

    /// <summary>
    /// Groups a look under one object so that a single SetActive shows or hides it whole. It adds
    /// only the sky and the two dune bands to spans; stars, orb and props stay out of that list.
    /// </summary>
    static GameObject Scenery(string name, Look look, Transform parent, List<Transform> spans)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        // The layers share one depth, so the last argument alone decides what covers what: the sky
        // at -100 lies at the back and the props at -80 in front. A new layer needs a number that
        // fits between its neighbours.
        spans.Add(Layer(go.transform, "Sky", look.sky, new Vector2(0f, 0f), new Vector2(150f, 1.2f), -100));
        if (look.stars != null) Layer(go.transform, "Stars", look.stars, new Vector2(0f, -0.6f), Vector2.One, -98);
        if (look.aurora != null) Layer(go.transform, "Aurora", look.aurora, new Vector2(1f, 2.2f), new Vector2(1.8f, 1.2f), -97);
        Layer(go.transform, "Orb", look.orb, look.orbAt, Vector2.One, -95);
        spans.Add(Layer(go.transform, "FarDunes", look.far, new Vector2(0f, -2.6f), new Vector2(1.2f, 1f), -90));
        spans.Add(Layer(go.transform, "NearDunes", look.near, new Vector2(1.5f, -3.6f), new Vector2(1.3f, 1.1f), -85));
        // Each further prop is 0.15 smaller: 1, 0.85, 0.7 for the three palms. An eighth would get
        // 1 - 7 * 0.15 = -0.05 and be drawn mirrored, so keep a look to seven or fewer.
        for (int i = 0; i < look.props.Length; i++)
            Layer(go.transform, "Prop" + i, look.prop, look.props[i], Vector2.One * (1f - i * 0.15f), -80);
        return go;
    }

    /// <summary>
    /// Position and scale are set locally after parenting, so they hold wherever the camera carries
    /// the root. Returns the transform so that Scenery can add it to spans.
    /// </summary>
    static Transform Layer(Transform parent, string name, Sprite sprite, Vector2 at, Vector2 scale, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at, LayerDepth);
        go.transform.localScale = new Vector3(scale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        return go.transform;
    }
}
