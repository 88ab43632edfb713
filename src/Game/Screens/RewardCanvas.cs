using TavikRide.Engine;
using Random = TavikRide.Engine.Random;

namespace TavikRide.Game;

/// <summary>The reward panel of the more-coins video: grants the cash and says how much, or says there was none.</summary>
public sealed partial class RewardCanvas : Behaviour
{
    const int BurstSiblingIndex = 2;

    public GameObject rewardedCanvas = null!;
    public GameObject failedRewardCanvas = null!;
    public Prefab particleTemplate = null!;

    ScoreHandler scoreHandler = null!;
    Text coinText = null!;

    /// <summary>Woken when first shown, so a reward granted in that same moment finds everything ready.</summary>
    public override void Awake()
    {
        scoreHandler = FindObjectOfType<ScoreHandler>() ?? throw new InvalidOperationException("The scene has no ScoreHandler");
        coinText = SceneObjects.RequireComponent<Text>(SceneObjects.RequireChild(rewardedCanvas.transform, SceneNames.CoinText).gameObject);
        rewardedCanvas.SetActive(false);
        failedRewardCanvas.SetActive(false);
    }

    /// <summary>Each result shows its own panel alone: a no-reward panel left from an earlier video would cover this one.</summary>
    public void ShowReward(int minCoin, int maxCoin)
    {
        failedRewardCanvas.SetActive(false);
        rewardedCanvas.SetActive(true);
        var burst = GameObject.Instantiate(particleTemplate);
        burst.transform.SetParent(rewardedCanvas.transform, false);
        burst.transform.SetSiblingIndex(BurstSiblingIndex);
        burst.transform.position = rewardedCanvas.transform.position;
        int coins = Random.Range(minCoin, maxCoin);
        coinText.text = "Heres " + coins + " bazoo";
        SceneObjects.RequireChild(transform.parent ?? throw new InvalidOperationException($"\"{name}\" has no parent"), SceneNames.MoreCoins).gameObject.SetActive(false);
        scoreHandler.increaseCashCount(coins);
    }

    public void ShowFailedReward()
    {
        rewardedCanvas.SetActive(false);
        failedRewardCanvas.SetActive(true);
    }

    public void CloseRewardCanvas() => gameObject.SetActive(false);

    public void OnCloseRewardCanvas() => gameObject.SetActive(false);

    public void OnCloseFailedRewardCanvas() => gameObject.SetActive(false);
}
