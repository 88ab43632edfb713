/*
 * Produces one result file for the report: a bot plays one seed in a temporary data folder, and
 * its runs are saved as JSON. Each call starts from an empty folder, so no saved progress carries
 * over between rides.
 */
using System.Text.Json;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Balance;

/// <summary>A bot plays a new installation headless for a stretch of game time, as a player's session.</summary>
static class Ride
{
    const float FrameSeconds = 1f / 60f;

    public static void Run(BotModel model, int seed, float seconds, string file)
    {
        string data = Directory.CreateTempSubdirectory("tavikride-balance-").FullName;
        try
        {
            using var host = TavikGame.CreateHeadless(new HostOptions { DataDirectory = data, Seed = seed });
            host.LoadScene(GameScene.Name);
            var bot = RideBot.Attach(host, model: model);
            // Rounding absorbs the float error of the division: 600 s gives 36000 frames.
            int frames = (int)MathF.Round(seconds / FrameSeconds);
            host.RunFrames(frames, FrameSeconds);
            var runs = bot.Runs.Select(Result).ToArray();
            // Records the time actually simulated, in whole frames, rather than the seconds asked
            // for.
            var ride = new RideResult(model.ToString(), seed, frames * FrameSeconds, runs);
            File.WriteAllText(file, JsonSerializer.Serialize(ride));
        }
        finally
        {
            // The host is disposed on leaving the try block, before its folder is deleted, even
            // after an exception.
            Directory.Delete(data, true);
        }
    }

    static RunResult Result(BotRun run) => new(run.seconds, run.score, run.goodLandings, run.judgedLandings, run.cash,
        run.specialPoints, run.endedBy, run.landingLeads.ToArray());
}
