using System.Globalization;
using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>
/// Plays as a good player does: heavy down a slope, light up the next one, and in the air it
/// plans its dive, holding when that lands with the least speed lost. After a game over it
/// presses PLAY AGAIN and rides again, for as long as it runs. It reports each run on one line.
/// </summary>
public sealed class RideBot : Behaviour
{
    enum Phase { WaitingForPlay, Riding, WaitingForPlayAgain }

    readonly List<BotRun> runs = new();
    readonly List<Animator> coinLooks = new();
    readonly List<bool> coinsTaken = new();
    RidePilot pilot = null!;
    readonly LandingSight sight = new();
    GameHost host = null!;
    Action<string> report = null!;
    LandingManager? judge;
    Phase phase;
    bool pressing;
    bool holding;
    float startX;
    int lastScore;
    int lastSpecialPoints;
    float gameOverShown;
    bool bottomTaken, topTaken, skyTaken;

    /// <summary>Every run begun, the one still riding last.</summary>
    public IReadOnlyList<BotRun> Runs => runs;
    BotRun Current => runs[^1];

    /// <summary>
    /// Puts a bot into the scene the host has loaded; it presses play once the play gate opens.
    /// It outlives the reloads of PLAY AGAIN and tells each finished run to the report. A model
    /// of a player draws its slips from the host's seed, apart from the game's own random source.
    /// </summary>
    public static RideBot Attach(GameHost host, Action<string>? report = null, BotModel model = BotModel.planning)
    {
        var go = new GameObject("RideBot");
        DontDestroyOnLoad(go);
        var bot = go.AddComponent<RideBot>();
        bot.host = host;
        bot.report = report ?? (_ => { });
        bot.model = model;
        bot.pilot = RidePilot.For(model, host.Options.Seed, bot.coinLooks);
        return bot;
    }

    public BotModel model { get; private set; }

    public override void Update()
    {
        var session = NimbelGameManager.instance;
        var ball = BallManager.instance;
        if (session == null || ball == null) return;
        // A click is down one frame and up the next.
        if (pressing)
        {
            host.Input.Release();
            pressing = false;
            return;
        }
        switch (phase)
        {
            case Phase.WaitingForPlay:
                if (session.gameState == GameState.game) StartRun(ball);
                else if (session.gameState == GameState.menu && session.timeForStartGame <= 0f) ClickOn(MenuButton(SceneNames.PlayButton));
                break;
            case Phase.Riding:
                Ride(session, ball);
                break;
            case Phase.WaitingForPlayAgain:
                PressPlayAgain();
                break;
        }
    }

    void Ride(NimbelGameManager session, BallManager ball)
    {
        // The first run opens with how to play, which a player reads and closes.
        if (OpenPopupClose() is { } close)
        {
            Hold(false);
            ClickOn(close);
            return;
        }
        var run = Current;
        run.seconds += Time.deltaTime;
        var p = ball.transform.position;
        run.distance = p.X - startX;
        if (p.Y > run.highest) run.highest = p.Y;
        CountLinesAndCoins(run);

        if (session.gameState == GameState.gameover || ball.dead)
        {
            EndRun(run);
            return;
        }
        sight.Watch(ball, run.seconds);
        Hold(pilot.Hold(ball));
    }

    /// <summary>Presses play as a player would, so the menu hides and the run starts the usual way.</summary>
    void StartRun(BallManager ball)
    {
        phase = Phase.Riding;
        runs.Add(new BotRun(runs.Count + 1));
        startX = ball.transform.position.X;
        CollectCoins();
        pilot.StartRun();
        sight.StartRun();
        lastScore = ScoreHandler.instance.score;
        lastSpecialPoints = ScoreHandler.instance.specialPoints;
        var lines = BonusLinesManager.instance;
        (bottomTaken, topTaken, skyTaken) = (lines.bottomTaken, lines.topTaken, lines.skyTaken);
        judge = LandingManager.instance;
        if (judge != null) judge.judged += OnJudged;
    }

    static Button MenuButton(string name) => Array.Find(MainMenuGUI.instance.GetComponentsInChildren<Button>(), b => b.name == name)
        ?? throw new InvalidOperationException($"The main menu has no {name}");

    /// <summary>
    /// Clicks as a player would, down one frame and up the next, closing a pop-up over the screen
    /// first, so a run starts through the input and a recording of the bot replays.
    /// </summary>
    void ClickOn(Button button)
    {
        var target = OpenPopupClose() ?? button;
        var centre = ((RectTransform)target.transform).GetScreenRect().center;
        host.Input.Press(centre.X, centre.Y);
        pressing = true;
    }

    /// <summary>The close button of a pop-up over the screens (the daily prize, a sponsored card, how to play), which a player closes first.</summary>
    static Button? OpenPopupClose()
    {
        var tutorial = GUIManager.instance.tutorialGUI;
        if (tutorial.gameObject.activeSelf) return SceneObjects.RequireComponent<Button>(SceneObjects.RequireChild(tutorial.transform, SceneNames.CloseButton).gameObject);
        var services = DesktopServices.Current;
        if (services.houseCard.isShowing) return services.houseCard.closeButton;
        var calendar = services.calendar;
        return calendar.isOpen && calendar.closeButton.interactable ? calendar.closeButton : null;
    }

    void EndRun(BotRun run)
    {
        Hold(false);
        if (run.endedBy == BotRun.StillRiding) run.endedBy = "crash";
        Stop();
        report(run.Summary());
        phase = Phase.WaitingForPlayAgain;
    }

    /// <summary>Through the game-over screen's own button, once its buttons have popped in and it takes clicks.</summary>
    void PressPlayAgain()
    {
        var screen = GUIManager.instance.gameOverGUI;
        if (!screen.gameObject.activeInHierarchy) return;
        gameOverShown += Time.unscaledDeltaTime;
        var button = SceneObjects.RequireComponent<Button>(screen.playButton);
        if (gameOverShown < GameOverGUI.SecondsToSpawn || !button.IsInteractable()) return;
        bool covered = OpenPopupClose() != null;
        ClickOn(button);
        if (covered) return;
        phase = Phase.WaitingForPlay;
        gameOverShown = 0f;
    }

    void CountLinesAndCoins(BotRun run)
    {
        var store = ScoreHandler.instance;
        var lines = BonusLinesManager.instance;
        int crossed = Crossed(ref bottomTaken, lines.bottomTaken) + Crossed(ref topTaken, lines.topTaken) + Crossed(ref skyTaken, lines.skyTaken);
        if (crossed > 0)
        {
            run.linesCrossed += crossed;
            run.linePoints += store.score - lastScore;
        }
        lastScore = store.score;
        run.score = store.score;
        // Only the ride pays special points while a run lasts.
        run.specialPoints += store.specialPoints - lastSpecialPoints;
        lastSpecialPoints = store.specialPoints;
        run.cash = store.currGameCash;
        for (int i = 0; i < coinLooks.Count; i++)
        {
            bool taken = coinLooks[i].GetBool(Money.DeadParameter);
            if (taken && !coinsTaken[i]) run.coins++;
            coinsTaken[i] = taken;
        }
    }

    static int Crossed(ref bool seen, bool now)
    {
        int crossed = now && !seen ? 1 : 0;
        seen = now;
        return crossed;
    }

    /// <summary>The coins are pooled, made once per scene, so one look at the start of a run holds.</summary>
    void CollectCoins()
    {
        coinLooks.Clear();
        coinsTaken.Clear();
        var manager = MoneyManager.instance ?? throw new InvalidOperationException("The bot found no coin manager");
        foreach (var cluster in manager.airClusters)
            for (int i = 0; i < cluster.transform.childCount; i++)
            {
                coinLooks.Add(SceneObjects.RequireComponent<Animator>(cluster.transform.GetChild(i).gameObject));
                coinsTaken.Add(false);
            }
    }

    void OnJudged(LandingOutcome outcome, float value)
    {
        Current.Judged(outcome, value, kept: BallManager.instance.lastLandingBonus != 0);
        if (value < LandingManager.SuddenStop && sight.LeadOfLanding(BallManager.instance.transform.position, Current.seconds) is float lead) Current.landingLeads.Add(lead);
    }

    void Hold(bool hold)
    {
        if (hold == holding) return;
        holding = hold;
        if (hold) host.Input.Press(Screen.width * 0.5f, Screen.height * 0.5f);
        else host.Input.Release();
    }

    void Stop()
    {
        if (judge != null) judge.judged -= OnJudged;
        judge = null;
    }

    public override void OnDestroy() => Stop();

    /// <summary>The run still riding when the bot stops, if any: it has no summary of its own yet.</summary>
    public BotRun? Unfinished => phase == Phase.Riding ? Current : null;

    /// <summary>One line over every run: how many, how long, landings, best streak, coins and scores.</summary>
    public string Totals()
    {
        int perfect = 0, smooth = 0, bad = 0, crash = 0, coins = 0, score = 0, best = 0, streak = 0;
        var lengths = new List<float>();
        foreach (var run in runs)
        {
            perfect += run.Landings(LandingOutcome.Perfect);
            smooth += run.Landings(LandingOutcome.Smooth);
            bad += run.Landings(LandingOutcome.Bad);
            crash += run.Landings(LandingOutcome.Crash);
            coins += run.coins;
            score += run.score;
            best = Math.Max(best, run.score);
            streak = Math.Max(streak, run.bestPerfectStreak);
            lengths.Add(run.seconds);
        }
        lengths.Sort();
        float median = lengths.Count == 0 ? 0f : lengths.Count % 2 == 1
            ? lengths[lengths.Count / 2]
            : (lengths[lengths.Count / 2 - 1] + lengths[lengths.Count / 2]) / 2f;
        return string.Format(CultureInfo.InvariantCulture,
            "bot: {0} runs, median {1:0.0} s, longest {2:0.0} s, landings perfect {3} smooth {4} bad {5} crash {6}, best perfect streak {7}, coins {8}, score {9} in all, best {10}",
            runs.Count, median, lengths.Count == 0 ? 0f : lengths[^1], perfect, smooth, bad, crash, streak, coins, score, best);
    }
}
