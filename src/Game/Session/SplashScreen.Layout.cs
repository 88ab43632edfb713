using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The splash's layout: a sunset card whose title rises in, one layout per screen shape, then "Hidden".</summary>
public sealed partial class SplashScreen
{
    /// <summary>The layout played on screens the width table does not list.</summary>
    public const int SplashAnimation = 0;
    public const float SplashSeconds = 1.6f;

    public static GameObject Build()
    {
        var canvas = UiBuild.Canvas("SplashScreen", 100, hidden: true).gameObject;
        var card = UiBuild.Fill("Card", canvas.transform);
        UiBuild.Picture(card, color: ScreenArt.Sunset);
        UiBuild.Label("Logo", card, "TavikRide", 170, ScreenArt.Cream, size: new(1000f, 300f));
        // On real time: a run started from the keyboard under it may open how to play, which stops game time.
        var animator = canvas.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        canvas.AddComponent<SplashScreen>().animSelector = SplashAnimation;
        return canvas;
    }

    static AnimatorController Controller()
    {
        var controller = new AnimatorController("Splash");
        controller.AddInt("animSelector");
        var layer = controller.AddLayer("Base");
        var choose = layer.AddState("Choose");
        layer.defaultState = choose;
        var hidden = layer.AddState(HiddenClip, Hidden());
        // Logo heights per layout: tall phones, taller phones, tablets.
        float[] logoRise = [0f, 120f, -60f];
        for (int i = 0; i < logoRise.Length; i++)
        {
            var play = layer.AddState("Splash" + i, Intro("Splash" + i, logoRise[i]));
            choose.AddTransition(play).AddCondition(AnimatorConditionMode.Equals, i, "animSelector");
            if (i == SplashAnimation)
            {
                // Any value outside the table falls back to the default layout, so the splash always ends.
                var fallback = choose.AddTransition(play);
                for (int other = 0; other < logoRise.Length; other++)
                    if (other != i) fallback.AddCondition(AnimatorConditionMode.NotEqual, other, "animSelector");
            }
            play.AddTransition(hidden).WithExitTime(1f);
        }
        return controller;
    }

    static AnimationClip Intro(string name, float logoY)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve("Card/Logo", AnimationProperty.LocalPositionY, AnimationCurve.EaseInOut(0f, logoY - 200f, SplashSeconds * 0.5f, logoY));
        clip.SetCurve("Card/Logo", AnimationProperty.LocalScaleX, AnimationCurve.EaseInOut(0f, 0.6f, SplashSeconds * 0.5f, 1f));
        clip.SetCurve("Card/Logo", AnimationProperty.LocalScaleY, AnimationCurve.EaseInOut(0f, 0.6f, SplashSeconds * 0.5f, 1f));
        clip.SetCurve("Card", AnimationProperty.ColorA, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(SplashSeconds * 0.75f, 1f), new Keyframe(SplashSeconds, 0f)));
        return clip;
    }

    static AnimationClip Hidden()
    {
        var clip = new AnimationClip(HiddenClip);
        clip.SetCurve("Card", AnimationProperty.ColorA, AnimationCurve.Constant(0f));
        return clip;
    }
}
