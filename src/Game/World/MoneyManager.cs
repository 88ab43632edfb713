using System.Collections;
using System.Numerics;
using TavikRide.Engine;
using Random = TavikRide.Engine.Random;

namespace TavikRide.Game;

/// <summary>
/// The coins in the air: one copy of each cluster template, made once and then moved. After a
/// good landing one cluster goes high up ahead of the ball as soon as it is off the ground.
/// </summary>
public sealed class MoneyManager : SingleInstance<MoneyManager>
{
    /// <summary>Seconds of the ball's horizontal travel ahead of it that a cluster is put.</summary>
    const float LeadSeconds = 2f;
    const float LowestHeight = 9f;
    const float HighestHeight = 13f;

    public Prefab[] airCoinClusterTemplates = [];
    public readonly List<GameObject> airClusters = new();
    public GameObject? moneyPool;
    public BallManager ballManager = null!;
    readonly SequencePool<WaitThen> groundChecks;

    public MoneyManager() => groundChecks = new(() => new WaitThen(new WaitWhile(() => ballManager.isGround), PlaceCoinCluster));

    public override void Start()
    {
        if (airCoinClusterTemplates.Length == 0) throw new InvalidOperationException($"'{name}' has no coin cluster templates");
        moneyPool = new GameObject("MoneyPools");
        foreach (var template in airCoinClusterTemplates)
        {
            var cluster = Instantiate(template);
            airClusters.Add(cluster);
            cluster.SetActive(false);
            cluster.transform.SetParent(moneyPool.transform, true);
        }
        ballManager = SceneObjects.RequireComponent<BallManager>(SceneObjects.Require(SceneNames.BallManager));
    }

    /// <summary>One cluster for this call, placed once the ball is in the air.</summary>
    public void CreateAirCoins() => StartCoroutine(CheckGround());

    public IEnumerator CheckGround() => groundChecks.Next();

    /// <summary>A random cluster, whatever it was doing, with every coin shown fresh.</summary>
    public void PlaceCoinCluster()
    {
        var cluster = airClusters[Random.Range(0, airClusters.Count)];
        cluster.SetActive(true);
        var t = cluster.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var coin = t.GetChild(i);
            SceneObjects.RequireComponent<Animator>(coin.gameObject).SetBool(Money.DeadParameter, false);
            coin.gameObject.SetActive(true);
            coin.localScale = Vector3.One;
        }
        t.position = calculateTragectory();
    }

    public Vector3 calculateTragectory()
    {
        var body = ballManager.rigid;
        return new Vector3(body.position.X + LeadSeconds * body.velocity.X, Random.Range(LowestHeight, HighestHeight), 0f);
    }
}
