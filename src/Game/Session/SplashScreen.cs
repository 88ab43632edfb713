using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The start-up splash: plays once per launch, then hides itself for the rest of it.</summary>
public sealed partial class SplashScreen : Behaviour
{
    const string AnimSelectorParameter = "animSelector";
    const string HiddenClip = "Hidden";

    public int animSelector;

    Animator animator = null!;
    int didFinish;
    readonly List<AnimatorClipInfo> playing = new();

    public override void Start()
    {
        SelectAnimation();
        didFinish = StoredValues.Number(NimbelGameManager.splashScreenKey);
        animator = SceneObjects.RequireComponent<Animator>(gameObject);
        animator.SetInteger(AnimSelectorParameter, animSelector);
    }

    /// <summary>Picks the animation made for the screen's width; other widths keep the scene's choice.</summary>
    public void SelectAnimation()
    {
        switch (Screen.width)
        {
            case 1334: animSelector = 0; break;
            case 1792: case 2048: case 2436: case 2688: animSelector = 1; break;
            case 2224: case 2732: animSelector = 2; break;
        }
    }

    public override void Update()
    {
        if (didFinish == 1)
        {
            gameObject.SetActive(false);
            return;
        }
        if (didFinish != 0) return;
        animator.GetCurrentAnimatorClipInfo(0, playing);
        if (playing.Count > 0 && playing[0].clip.name == HiddenClip)
        {
            didFinish = 1;
            StoredValues.Set(NimbelGameManager.splashScreenKey, 1);
            gameObject.SetActive(false);
        }
    }
}
