/*
 * Throws fourteen coin images up from one point and lets them fall while they fade. Template
 * builds the prefab with an empty rectangle and this component; Start then creates the coins as
 * children and gives each a random velocity. Update moves them by hand until the lifetime is over,
 * using arrays that share one index per coin.
 */
using System.Numerics;
using TavikRide.Engine;
using Random = TavikRide.Engine.Random;

namespace TavikRide.Game;

/// <summary>A burst of coins flying out of the reward panel and fading; the coins stay behind, hidden, when done.</summary>
public sealed class CoinBurst : Behaviour
{
    const int Coins = 14;
    const float Lifetime = 1.2f;
    const float Gravity = -1400f;

    readonly RectTransform[] coins = new RectTransform[Coins];
    readonly Image[] pictures = new Image[Coins];
    readonly Vector2[] velocities = new Vector2[Coins];
    float age;

    public static Prefab Template { get; } = new("CoinBurst", () =>
    {
        var go = new GameObject("CoinBurst");
        go.AddComponent<RectTransform>().sizeDelta = Vector2.Zero;
        go.AddComponent<CoinBurst>();
        return go;
    });

    public override void Start()
    {
        for (int i = 0; i < Coins; i++)
        {
            var coin = new GameObject("Coin");
            var rect = coin.AddComponent<RectTransform>();
            rect.SetParent(transform, false);
            rect.sizeDelta = new Vector2(72f, 72f);
            var picture = coin.AddComponent<Image>();
            picture.sprite = ScreenIcons.Coin;
            // Coins fly over other elements, so they must not catch presses meant for those.
            picture.raycastTarget = false;
            coins[i] = rect;
            pictures[i] = picture;
            // The fan opens upward, 60 degrees to either side of straight up (90).
            float angle = Random.Range(30f, 150f) * MathF.PI / 180f;
            velocities[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Random.Range(600f, 1100f);
        }
    }

    public override void Update()
    {
        // Once the lifetime is reached the coins are already hidden, and later frames do nothing.
        if (age >= Lifetime) return;
        age += Time.deltaTime;
        float alpha = Mathf.Clamp01(1f - age / Lifetime);
        for (int i = 0; i < Coins; i++)
        {
            // Speed changes before position. A coin rising at 700 units per second peaks after 0.5
            // s, as 700 / 1400.
            velocities[i].Y += Gravity * Time.deltaTime;
            coins[i].anchoredPosition += velocities[i] * Time.deltaTime;
            pictures[i].color = new Color(1f, 1f, 1f, alpha);
            if (age >= Lifetime) coins[i].gameObject.SetActive(false);
        }
    }
}
