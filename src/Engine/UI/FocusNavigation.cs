using System.Numerics;

namespace TavikRide.Engine;

/// <summary>Which button the keys move the focus to, by the buttons' centres on screen.</summary>
internal static class FocusNavigation
{
    // A button off to the side counts as this much farther than one straight ahead.
    const float SidewaysWeight = 2f;
    // Centres closer than this along the way lie level with the focus, not ahead of it.
    const float Ahead = 1f;

    /// <summary>The first button in reading order: top row first, left to right within a row.</summary>
    public static Button? First(List<Button> buttons)
    {
        Button? best = null;
        Vector2 bestCentre = default;
        for (int i = 0; i < buttons.Count; i++)
        {
            var c = Centre(buttons[i]);
            if (best == null || ReadsBefore(c, bestCentre))
            {
                best = buttons[i];
                bestCentre = c;
            }
        }
        return best;
    }

    /// <summary>
    /// The nearest button ahead in a direction (x right, y up), a sideways offset weighing double;
    /// ties go to the first in reading order. None when nothing lies that way.
    /// </summary>
    public static Button? Nearest(Button from, List<Button> buttons, Vector2 way)
    {
        var dir = Vector2.Normalize(way);
        var start = Centre(from);
        Button? best = null;
        float bestScore = float.MaxValue;
        Vector2 bestCentre = default;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i] == from) continue;
            var c = Centre(buttons[i]);
            var d = c - start;
            float along = Vector2.Dot(d, dir);
            if (along < Ahead) continue;
            float score = along + SidewaysWeight * MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            bool tie = MathF.Abs(score - bestScore) <= Ahead;
            if (best == null || (score < bestScore && !tie) || (tie && ReadsBefore(c, bestCentre)))
            {
                best = buttons[i];
                bestScore = score;
                bestCentre = c;
            }
        }
        return best;
    }

    static bool ReadsBefore(Vector2 a, Vector2 b) => a.Y > b.Y + Ahead || (MathF.Abs(a.Y - b.Y) <= Ahead && a.X < b.X);

    static Vector2 Centre(Button button) => ((RectTransform)button.transform).GetScreenRect().center;
}
