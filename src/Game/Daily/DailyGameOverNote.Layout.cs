using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The daily note's layout on the game-over screen.</summary>
public sealed partial class DailyGameOverNote
{
    /// <summary>The rank goes where the upload status would stand: a kept run has none.</summary>
    public static void Build(RectTransform gameOver, Text bestCaption)
    {
        var note = gameOver.gameObject.AddComponent<DailyGameOverNote>();
        note.bestCaption = bestCaption;
        note.rank = UiBuild.Label("DailyRank", gameOver, "", 52, ScreenArt.Cream, at: new(0f, 40f), size: new(700f, 70f), catchesPointer: false);
    }
}
