using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The second-chance screen: a video for one more chance, or the end of the run.</summary>
public sealed partial class OneMoreChanceGUI : Behaviour
{
    public void Activate() => gameObject.SetActive(true);

    public void Deactivate() => gameObject.SetActive(false);

    public void OnOneMoreChanceButtonClick()
    {
        SoundsManager.instance.PlayMenuButtonSound();
        // With no video to show no result would ever come and no screen would be left up, so the run ends.
        if (RewardVideoAds.instance.IsReady()) RewardVideoAds.instance.ShowRewardedAd(HandleShowResult);
        else EndRun();
        Deactivate();
    }

    public void OnGameOverButtonClick()
    {
        SoundsManager.instance.PlayMenuButtonSound();
        Deactivate();
        EndRun();
    }

    /// <summary>A skipped or failed video continues the run too.</summary>
    public void HandleShowResult(ShowResult result)
    {
        if (result is not (ShowResult.Failed or ShowResult.Skipped or ShowResult.Finished)) return;
        var session = NimbelGameManager.instance;
        session.gameState = GameState.game;
        session.oneMoreChanceUsed = true;
        session.ResetGame(resetScore: false, resetOneMoreChance: false);
    }

    static void EndRun()
    {
        var session = NimbelGameManager.instance;
        session.oneMoreChanceUsed = true;
        session.StartCoroutine(session.GameOverSequence(0f));
    }
}
