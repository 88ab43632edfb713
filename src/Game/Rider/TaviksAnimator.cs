using System.Collections;
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Tavik on the ball: dresses the figure in the stored outfit, feeds its animations the speed,
/// flips after a perfect landing, and on a crash shows the sad pose while the camera closes in.
/// </summary>
public sealed class TaviksAnimator : Behaviour
{
    public Rigidbody2D rb = null!;
    public Animator anim = null!;
    public float xpos;
    public float oldxPos;
    public GameObject? shirt;
    public GameObject? pants;
    public GameObject? shoes;
    public Camera mainCamera = null!;
    public string[] savedOutfitNames = { "", "", "" };

    public const string SpeedParameter = "Speed";
    public const string FlipParameter = "Flip";
    public const string DeadParameter = "Dead";

    const string OutfitSpriteNotFound = "Cannot find the outfit sprite: ";
    /// <summary>Layer of the rider's own objects, which the ground must never stop.</summary>
    public const int RiderLayer = 8;
    const int DefaultLayer = 0;
    const float ZoomedSize = 2f;
    static readonly Vector2 ZoomTarget = new(1f, 1.2f);
    static readonly Vector2 SecondChanceVelocity = new(10f, 10f);
    static readonly WaitForSeconds ZoomDelay = new(0.5f);

    SpriteRenderer normalChest = null!, sadChest = null!, leftArm = null!, rightArm = null!;
    SpriteRenderer leftLeg = null!, leftFoot = null!, rightLeg = null!, rightFoot = null!;
    SpriteRenderer sadLegs = null!, sadRightFoot = null!, sadLeftFoot = null!;
    TrailRenderer trail = null!;
    int stepsSinceFrame;

    /// <summary>The parts are found at once, so the outfit menu can dress the figure before its first frame.</summary>
    public override void Awake() => FindBodyParts();

    public override void Start()
    {
        mainCamera = Camera.main ?? throw new InvalidOperationException($"'{name}' needs a main camera");
        Physics2D.IgnoreLayerCollision(RiderLayer, DefaultLayer);
        anim = GetComponent<Animator>() ?? throw new InvalidOperationException($"'{name}' has no Animator");
        var ball = FindObjectOfType<BallManager>() ?? throw new InvalidOperationException($"'{name}' found no ball in the scene");
        rb = ball.rigid;
        xpos = transform.position.X;
        checkStartOutfitSave();
        LoadTaviksOutfit();
    }

    public override void FixedUpdate() => stepsSinceFrame++;

    public override void Update()
    {
        SetSpeedForAnim();
        // The flames of the fire mode replace the ball's wake; a streak through them would only muddy them.
        trail.emitting = !SpecialEffectManager.FireShown;
    }

    /// <summary>
    /// The figure moves only when physics steps, 50 times a second, while frames come at their own
    /// rate: divided by the frame time, a frame without a step would read a standstill and the
    /// next one too fast. So the distance is divided by the time of the steps that made it.
    /// </summary>
    public void SetSpeedForAnim()
    {
        oldxPos = xpos;
        xpos = transform.position.X;
        if (stepsSinceFrame == 0) return;
        anim.SetFloat(SpeedParameter, (xpos - oldxPos) / (stepsSinceFrame * Time.fixedDeltaTime));
        stepsSinceFrame = 0;
    }

    /// <summary>On the very first start the player owns the three black outfits.</summary>
    public void checkStartOutfitSave() => ScoreHandler.SeedUnlockRecord();

    /// <summary>Dresses every body part in the stored shirt, pants and shoes; a part with no picture stays bare.</summary>
    public void LoadTaviksOutfit()
    {
        savedOutfitNames[0] = StoredValues.Text(DripItemSelctor.savedOutfitKeys[0]);
        savedOutfitNames[1] = StoredValues.Text(DripItemSelctor.savedOutfitKeys[1]);
        savedOutfitNames[2] = StoredValues.Text(DripItemSelctor.savedOutfitKeys[2]);
        string s = savedOutfitNames[0], p = savedOutfitNames[1], f = savedOutfitNames[2];

        var sprites = LoadSheet();
        var foot = SpriteFinder.WhereNameIs(sprites, "Foot_" + f);
        var chest = SpriteFinder.WhereNameIs(sprites, "Chest_" + s);
        normalChest.sprite = chest;
        sadChest.sprite = SpriteFinder.WhereNameIs(sprites, "Chest_Sad_" + s);
        leftArm.sprite = SpriteFinder.WhereNameIs(sprites, "L_Arm_" + s);
        rightArm.sprite = SpriteFinder.WhereNameIs(sprites, "R_Arm_" + s);
        leftLeg.sprite = SpriteFinder.WhereNameIs(sprites, "L_Leg_" + p);
        leftFoot.sprite = foot;
        rightLeg.sprite = SpriteFinder.WhereNameIs(sprites, "R_Leg_" + p);
        rightFoot.sprite = foot;
        sadLegs.sprite = SpriteFinder.WhereNameIs(sprites, "Pants_Sad_" + p);
        sadRightFoot.sprite = foot;
        sadLeftFoot.sprite = foot;
        ColourTrail(chest, s);
    }

    /// <summary>
    /// The trail wears the shirt's colour, read at the centre of the chest picture in the sheet.
    /// A shirt with no chest picture leaves the trail as it was.
    /// </summary>
    void ColourTrail(Sprite? chest, string shirtId)
    {
        if (chest == null)
        {
            Debug.LogWarning("Cannot find the chest sprite for the shirt \"" + shirtId + "\"; the trail keeps its colour");
            return;
        }
        var c = OutfitSheet.CentreColour(chest);
        trail.startColor = c;
        trail.endColor = new Color(c.r, c.g, c.b, 0.5f);
    }

    static Sprite[] LoadSheet()
    {
        var sprites = Resources.LoadAll<Sprite>(OutfitSheet.ResourcePath);
        if (sprites.Length == 0) throw new InvalidOperationException($"The outfit sheet \"{OutfitSheet.ResourcePath}\" holds no sprites");
        return sprites;
    }

    /// <summary>The picture of an outfit by its name, such as "Shirt_Black"; null and a logged error when the sheet has none.</summary>
    public static Sprite? GetOutfitSpriteForName(string name)
    {
        var sprite = SpriteFinder.WhereNameIs(Resources.LoadAll<Sprite>(OutfitSheet.ResourcePath), name);
        if (sprite == null) Debug.LogError(OutfitSpriteNotFound + name);
        return sprite;
    }

    public void AirFlip() => anim.SetTrigger(FlipParameter);

    /// <summary>A bad landing has no reaction of its own.</summary>
    public void BadLanding() { }

    public void DeathBlow()
    {
        SoundsManager.instance.PlaySound(SoundTypes.DeathBump);
        anim.SetBool(DeadParameter, true);
        StartCoroutine(CameraZoom(1f));
    }

    public void FreezePosition() => rb.constraints = RigidbodyConstraints2D.FreezePosition;

    /// <summary>The second chance: the ball is free again and Tavik gets back up.</summary>
    public void UnFreezePosition()
    {
        rb.constraints = RigidbodyConstraints2D.None;
        anim.SetBool(DeadParameter, false);
        rb.velocity = SecondChanceVelocity;
    }

    /// <summary>Half a second after the crash, closes in on the ball over the duration and ends exactly on it.</summary>
    public IEnumerator CameraZoom(float duration)
    {
        yield return ZoomDelay;
        var cam = mainCamera.transform;
        float startSize = mainCamera.orthographicSize;
        Vector3 startPosition = cam.position;
        var ball = rb.position;
        var target = new Vector3(ball.X + ZoomTarget.X, ball.Y + ZoomTarget.Y, startPosition.Z);
        float t = 0f;
        while (t <= 1f)
        {
            t += Time.deltaTime / duration;
            float k = Mathf.Clamp01(t);
            mainCamera.orthographicSize = Mathf.Lerp(startSize, ZoomedSize, k);
            cam.position = Vector3.Lerp(startPosition, target, k);
            yield return WaitForEndOfFrame.Instance;
        }
    }

    void FindBodyParts()
    {
        normalChest = Part(SceneNames.Figure.NormalChest);
        sadChest = Part(SceneNames.Figure.SadChest);
        leftArm = Part(SceneNames.Figure.LeftArm);
        rightArm = Part(SceneNames.Figure.RightArm);
        leftLeg = Part(SceneNames.Figure.LeftLeg);
        leftFoot = Part(SceneNames.Figure.LeftFoot);
        rightLeg = Part(SceneNames.Figure.RightLeg);
        rightFoot = Part(SceneNames.Figure.RightFoot);
        sadLegs = Part(SceneNames.Figure.SadLegs);
        sadRightFoot = Part(SceneNames.Figure.SadRightFoot);
        sadLeftFoot = Part(SceneNames.Figure.SadLeftFoot);
        var t = transform.Find(SceneNames.Figure.Trail) ?? throw new InvalidOperationException($"'{name}' has no child \"{SceneNames.Figure.Trail}\"");
        trail = t.gameObject.GetComponent<TrailRenderer>() ?? throw new InvalidOperationException($"'{name}/Trail' has no TrailRenderer");
    }

    SpriteRenderer Part(string path)
    {
        var t = transform.Find(path) ?? throw new InvalidOperationException($"'{name}' has no body part \"{path}\"");
        return t.gameObject.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"'{name}/{path}' has no SpriteRenderer");
    }
}
