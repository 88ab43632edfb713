using System.Numerics;
using TavikRide.Engine;
using Random = TavikRide.Engine.Random;

namespace TavikRide.Game;

/// <summary>
/// The band of clouds in the sky: ten made once, each drifting left with the ride and moved to the
/// band's right end when it has drifted far enough, a random gap beyond the cloud placed last.
/// </summary>
public sealed class CloudManager : SingleInstance<CloudManager>
{
    const int BandSize = 10;

    public Prefab? cloudTemplate;
    public Transform? lastSpawnedCloud;
    public Vector2 randomXOffset = new(0.25f, 3f);
    public float cloudSpawnPositionY = 4f;
    public readonly List<Transform> cloudList = new();

    public override void Start() => SpawnCloud(BandSize);

    public void SpawnCloud(int count)
    {
        var template = cloudTemplate ?? throw new InvalidOperationException($"'{name}' has no cloud template");
        if (lastSpawnedCloud != null) lastSpawnedCloud = getTheLastCloud();
        for (int i = 0; i < count; i++)
        {
            var cloud = Instantiate(template).transform;
            cloud.SetParent(transform, true);
            if (lastSpawnedCloud == null) cloud.localPosition = new Vector3(0f, cloudSpawnPositionY, 0f);
            else cloud.position = BeyondLast();
            lastSpawnedCloud = cloud;
            cloudList.Add(cloud);
        }
    }

    /// <summary>Puts a cloud that drifted out at the band's right end; it keeps its look.</summary>
    public void RemoveCloud(Transform cloud)
    {
        cloudList.Remove(cloud);
        cloud.position = BeyondLast();
        lastSpawnedCloud = cloud;
        cloudList.Add(cloud);
    }

    public Transform getTheLastCloud()
    {
        var last = lastSpawnedCloud!;
        for (int i = 0; i < cloudList.Count; i++)
            if (cloudList[i].position.X > last.position.X) last = cloudList[i];
        return last;
    }

    Vector3 BeyondLast()
    {
        var p = lastSpawnedCloud!.position;
        return new Vector3(p.X + Between(randomXOffset), p.Y, p.Z);
    }

    /// <summary>A value between the pair's two ends, whichever is larger.</summary>
    internal static float Between(Vector2 range) => Random.Range(Mathf.Min(range.X, range.Y), Mathf.Max(range.X, range.Y));
}
