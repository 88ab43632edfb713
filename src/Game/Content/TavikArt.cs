using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>A painted body part and the point, as a fraction of its picture, that it turns about.</summary>
readonly record struct PartPicture(string name, PixelCanvas canvas, Vector2 pivot);

/// <summary>
/// Paints Tavik's body parts in one outfit: a chest with his head, arms, legs, shoes, and the
/// slumped chest and sitting legs of a crash. Pictures are 200 pixels a unit, outlined in dark
/// brown, and each turns about its joint, so the figure can be put together from them.
/// </summary>
static class TavikArt
{
    public const float PixelsPerUnit = 200f;

    static readonly Color Outline = new(0.2f, 0.12f, 0.1f);
    static readonly Color Skin = new(0.98f, 0.8f, 0.63f);
    static readonly Color SkinShade = new(0.9f, 0.66f, 0.52f);
    static readonly Color Hair = new(0.38f, 0.22f, 0.12f);
    static readonly Color Cheek = new(1f, 0.5f, 0.5f, 0.45f);
    static readonly Color Mouth = new(0.55f, 0.16f, 0.14f);
    static readonly Color Tear = new(0.45f, 0.75f, 1f, 0.9f);
    const float Line = 3f;

    // The chest picture is framed with room below the hip so that its centre falls on the shirt:
    // the rider's trail takes its colour from that pixel.
    const int ChestWidth = 128, ChestHeight = 304, HipY = 114, ShoulderY = 190;

    /// <summary>Where the joints sit on the figure, in units from the hip.</summary>
    public static readonly Vector2 ShoulderLeft = new(0.15f, 0.32f), ShoulderRight = new(-0.15f, 0.32f);
    public static readonly Vector2 HipLeft = new(0.07f, 0.02f), HipRight = new(-0.07f, 0.02f);
    /// <summary>The ankle, in units below the hip joint of a straight leg.</summary>
    public const float LegLength = 0.41f;
    /// <summary>The sitting legs' ankles, in units from the hip.</summary>
    public static readonly Vector2 SadAnkleRight = new(0.34f, -0.2f), SadAnkleLeft = new(0.45f, -0.12f);
    /// <summary>From the sole up to the ankle joint, in units.</summary>
    public const float AnkleHeight = 0.115f;

    public static PartPicture Chest(ClothingLook shirt, bool sad)
    {
        var c = new PixelCanvas(ChestWidth, ChestHeight);
        float mid = ChestWidth / 2f;
        var hip = new Vector2(mid, HipY + 28f);
        var shoulder = new Vector2(mid, ShoulderY - (sad ? 34f : 28f));
        var head = sad ? new Vector2(mid + 6f, 232f) : new Vector2(mid, 244f);
        const float headR = 46f;

        c.FillCapsule(hip, shoulder, 28f + Line, 32f + Line, (_, _) => Outline);
        c.FillCapsule(new Vector2(mid, shoulder.Y + 20f), head, 10f + Line, 10f + Line, (_, _) => Outline);
        c.FillDisc(head.X, head.Y, headR + Line, Outline);

        c.FillCapsule(hip, shoulder, 28f, 32f, ShirtPaint(shirt));
        // The collar and the hem in the trim colour.
        c.FillEllipse(mid, shoulder.Y + 24f, 20f, 9f, shirt.trim);
        for (int x = 0; x < ChestWidth; x++)
            for (int y = HipY - 2; y < HipY + 7; y++)
                if (c[x, y].a > 0.5f && c[x, y] != Outline) c[x, y] = shirt.trim;
        if (shirt.pattern == ClothingPattern.Emblem) Sun(c, mid - 10f, shoulder.Y + 2f, shirt.trim);

        c.FillCapsule(new Vector2(mid, shoulder.Y + 20f), head, 10f, 10f, (_, _) => SkinShade);
        c.FillDisc(head.X, head.Y, headR, Skin);
        Hairdo(c, head, headR);
        if (sad) SadFace(c, head); else HappyFace(c, head);
        return new PartPicture(sad ? "Chest_Sad_" + shirt.id : "Chest_" + shirt.id, c, new Vector2(0.5f, HipY / (float)ChestHeight));
    }

    /// <summary>The sleeve in the shirt's colour, a bare forearm and a round hand; the shoulder at the top.</summary>
    public static PartPicture Arm(ClothingLook shirt, bool left)
    {
        var c = new PixelCanvas(40, 100);
        var shoulder = new Vector2(20f, 86f);
        var elbow = new Vector2(20f, 58f);
        var hand = new Vector2(20f, 16f);
        c.FillCapsule(shoulder, elbow, 13f + Line, 11f + Line, (_, _) => Outline);
        c.FillCapsule(elbow, hand, 8f + Line, 8f + Line, (_, _) => Outline);
        c.FillDisc(hand.X, hand.Y, 11f + Line, Outline);
        c.FillCapsule(elbow, hand, 8f, 8f, (_, _) => Skin);
        c.FillDisc(hand.X, hand.Y, 11f, Skin);
        c.FillCapsule(shoulder, elbow, 13f, 11f, ShirtPaint(shirt));
        c.FillEllipse(elbow.X, elbow.Y + 2f, 12f, 4f, shirt.trim);
        return new PartPicture((left ? "L_Arm_" : "R_Arm_") + shirt.id, c, new Vector2(0.5f, 0.86f));
    }

    /// <summary>A trouser leg from the hip down to the ankle, with a cuff.</summary>
    public static PartPicture Leg(ClothingLook pants, bool left)
    {
        var c = new PixelCanvas(44, 100);
        var hip = new Vector2(22f, 86f);
        var ankle = new Vector2(22f, 86f - LegLength * PixelsPerUnit + 8f);
        c.FillCapsule(hip, ankle, 16f + Line, 13f + Line, (_, _) => Outline);
        c.FillCapsule(hip, ankle, 16f, 13f, PantsPaint(pants));
        c.FillEllipse(ankle.X, ankle.Y + 4f, 13f, 5f, pants.trim);
        return new PartPicture((left ? "L_Leg_" : "R_Leg_") + pants.id, c, new Vector2(0.5f, 0.86f));
    }

    /// <summary>Both legs stretched out in front, as Tavik sits after a crash; the hip at the pivot.</summary>
    public static PartPicture SadLegs(ClothingLook pants)
    {
        var c = new PixelCanvas(140, 80);
        var hip = new Vector2(34f, 56f);
        var right = hip + SadAnkleRight * PixelsPerUnit;
        var left = hip + SadAnkleLeft * PixelsPerUnit;
        var paint = PantsPaint(pants);
        c.FillDisc(hip.X, hip.Y, 24f + Line, Outline);
        c.FillCapsule(hip, right, 15f + Line, 12f + Line, (_, _) => Outline);
        c.FillCapsule(hip, left, 15f + Line, 12f + Line, (_, _) => Outline);
        c.FillCapsule(hip, right, 15f, 12f, (x, y) => paint(x, y) * new Color(0.8f, 0.8f, 0.82f));
        c.FillDisc(hip.X, hip.Y, 24f, pants.main);
        c.FillCapsule(hip + new Vector2(4f, 0f), left, 15f, 12f, paint);
        return new PartPicture("Pants_Sad_" + pants.id, c, new Vector2(hip.X / c.width, hip.Y / c.height));
    }

    /// <summary>A rounded sneaker pointing forward, with a sole and a lace in the trim colour; the ankle at the pivot.</summary>
    public static PartPicture Foot(ClothingLook shoes)
    {
        var c = new PixelCanvas(72, 44);
        var ankle = new Vector2(24f, 4f + AnkleHeight * PixelsPerUnit);
        c.FillEllipse(36f, 17f, 29f + Line, 13f + Line, Outline);
        c.FillDisc(ankle.X, ankle.Y - 4f, 13f + Line, Outline);
        c.FillEllipse(36f, 17f, 29f, 13f, shoes.main);
        c.FillDisc(ankle.X, ankle.Y - 4f, 13f, shoes.main);
        for (int x = 0; x < c.width; x++)
            for (int y = 4; y < 10; y++)
                if (c[x, y].a > 0.5f && c[x, y] != Outline) c[x, y] = shoes.trim;
        c.FillEllipse(50f, 20f, 9f, 5f, Color.Lerp(shoes.main, Color.white, 0.35f));
        c.FillDisc(30f, 24f, 3.5f, shoes.trim);
        c.FillDisc(38f, 22f, 3.5f, shoes.trim);
        return new PartPicture("Foot_" + shoes.id, c, new Vector2(ankle.X / c.width, ankle.Y / c.height));
    }

    static Func<int, int, Color> ShirtPaint(ClothingLook shirt) => shirt.pattern switch
    {
        // Bands are laid so the chest picture's centre row is the main colour.
        ClothingPattern.Stripes => (_, y) => Mathf.Repeat(y - (ChestHeight / 2 - 6), 24f) >= 12f ? shirt.trim : shirt.main,
        _ => (_, _) => shirt.main,
    };

    static Func<int, int, Color> PantsPaint(ClothingLook pants) => pants.pattern switch
    {
        ClothingPattern.Stripes => (x, y) => x % 14 < 3 || y % 14 < 3 ? Color.Lerp(pants.main, pants.trim, 0.7f) : pants.main,
        _ => (x, _) => x % 22 == 10 ? Color.Lerp(pants.main, pants.trim, 0.5f) : pants.main,
    };

    static void Sun(PixelCanvas c, float x, float y, Color colour)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.Stroke(new Vector2(x, y) + dir * 9f, new Vector2(x, y) + dir * 14f, 1.6f, 1.2f, colour);
        }
        c.FillDisc(x, y, 7f, colour);
    }

    static void Hairdo(PixelCanvas c, Vector2 head, float r)
    {
        c.FillEllipse(head.X - 4f, head.Y + r * 0.55f, r * 0.95f, r * 0.5f, Hair);
        c.FillDisc(head.X - r * 0.75f, head.Y + r * 0.2f, r * 0.28f, Hair);
        // A tuft that sticks up and back.
        c.Stroke(new Vector2(head.X - 8f, head.Y + r * 0.9f), new Vector2(head.X - 22f, head.Y + r * 1.15f), 7f, 3f, Hair);
        c.FillDisc(head.X + r * 0.45f, head.Y + r * 0.7f, r * 0.3f, Hair);
    }

    static void HappyFace(PixelCanvas c, Vector2 h)
    {
        Eye(c, h.X - 4f, h.Y + 6f, 1f);
        Eye(c, h.X + 20f, h.Y + 6f, 1f);
        c.FillDisc(h.X - 16f, h.Y - 12f, 8f, Cheek);
        c.FillDisc(h.X + 32f, h.Y - 12f, 7f, Cheek);
        // An open grin: a half moon with a tongue.
        for (int y = -14; y <= 0; y++)
            for (int x = -14; x <= 14; x++)
            {
                float d = MathF.Sqrt(x * x + y * y * 1.6f);
                if (d <= 13.5f) c.Blend((int)(h.X + 9f) + x, (int)(h.Y - 12f) + y, Mouth, Mathf.Clamp01(13.5f - d));
            }
        c.FillEllipse(h.X + 9f, h.Y - 21f, 7f, 3.5f, new Color(0.95f, 0.45f, 0.45f));
        c.FillEllipse(h.X + 9f, h.Y - 13.5f, 11f, 2.5f, Color.white);
        Brow(c, h.X - 4f, h.Y + 24f, 0.2f);
        Brow(c, h.X + 20f, h.Y + 24f, -0.2f);
    }

    static void SadFace(PixelCanvas c, Vector2 h)
    {
        Eye(c, h.X - 4f, h.Y + 2f, 0.7f);
        Eye(c, h.X + 20f, h.Y + 2f, 0.7f);
        // Brows raised in the middle, a frown and a tear.
        Brow(c, h.X - 4f, h.Y + 18f, -0.45f);
        Brow(c, h.X + 20f, h.Y + 18f, 0.45f);
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI * (0.15f + 0.7f * i / 12f);
            c.FillDisc(h.X + 8f + MathF.Cos(a) * 12f, h.Y - 26f + MathF.Sin(a) * 8f, 2.6f, Mouth);
        }
        c.FillDisc(h.X - 6f, h.Y - 12f, 4f, Tear);
        c.FillEllipse(h.X - 6f, h.Y - 7f, 2.2f, 4f, Tear);
    }

    static void Eye(PixelCanvas c, float x, float y, float open)
    {
        c.FillEllipse(x, y, 8f + 1.5f, 11f * open + 1.5f, Outline);
        c.FillEllipse(x, y, 8f, 11f * open, Color.white);
        c.FillDisc(x + 3f, y - 1f, 5f * Mathf.Max(open, 0.8f), new Color(0.15f, 0.1f, 0.08f));
        c.FillDisc(x + 4.5f, y + 1.5f, 1.8f, Color.white);
    }

    static void Brow(PixelCanvas c, float x, float y, float tilt) =>
        c.Stroke(new Vector2(x - 7f, y - tilt * 7f), new Vector2(x + 7f, y + tilt * 7f), 2.2f, 2.2f, Hair);
}
