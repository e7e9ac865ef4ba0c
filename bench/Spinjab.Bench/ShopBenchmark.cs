using System.Diagnostics;
using Spinjab.Engine;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Runtime;
using Spinjab.Engine.Timing;
using Spinjab.Shop;

namespace Spinjab.Bench;

/// <summary>
/// The knife shop over the home screen, headless, through the frame loop both hosts use. Opening: the call that opens
/// the shop and the frame that first shows it, each time in a freshly started game (the first opening lays the tiles
/// out); the figure is the median of the rounds. The open shop: frames while the swiper eases from page to page (a new
/// page every second, as a player paging through would), against frames of the home screen in the same game; the
/// figures are the quietest of three rounds (lowest median), as other work on the machine only ever adds time. The
/// allocation figure is the larger of the medians of the easing and the idle open shop.
/// </summary>
internal sealed class ShopBenchmark : IBenchmark
{
    private const int OpenRounds = 7;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 1200;
    private const int Rounds = 3;
    private const int FramesPerPage = 60;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(0.5);

    public int Order => 40;

    public void Run(IDictionary<string, double> figures)
    {
        var openings = new double[OpenRounds];
        for (var i = 0; i < OpenRounds; i++)
            openings[i] = MeasureOpening(StartGame());
        Array.Sort(openings);

        // Both screens run long enough first for the runtime to have compiled their code fully, so the home screen is
        // not measured on code that the shop's frames then find optimised.
        var world = StartGame();
        // Between frames the benchmark works the shop, which is the world's.
        using var entered = world.Enter();
        var shop = Knife_Shope_Home.instance!;
        WarmUp(world);
        shop.show_Shop();
        WarmUp(world);
        shop.shopUIParent!.SetActive(false);
        WarmUp(world);
        var home = Quietest(world, () => { });
        shop.show_Shop();
        WarmUp(world);
        var swiper = shop.pageSwiper!;
        var direction = 1;
        var frame = 0;
        var easing = Quietest(world, () =>
        {
            if (++frame % FramesPerPage != 0)
                return;
            // Back and forth across the first few pages, so the view is always on its way somewhere.
            if (swiper.scroll_position >= 4f / 18f)
                direction = -1;
            else if (swiper.scroll_position <= 0f)
                direction = 1;
            swiper.StepPages(direction);
        });
        var idle = Quietest(world, () => { });
        if (world.Errors.Count > 0)
            throw new InvalidOperationException("The shop caught errors:\n" + string.Join("\n", world.Errors.Messages));

        figures["shopOpenUs"] = openings[OpenRounds / 2];
        figures["shopFrameUs"] = easing.FrameMsPercentile(0.5) * 1000.0;
        figures["shopFrameRatio"] = easing.FrameMsPercentile(0.5) / home.FrameMsPercentile(0.5);
        figures["shopAllocatedBytesPerFrame"] = Math.Max(easing.AllocatedBytesPerFrameMedian, idle.AllocatedBytesPerFrameMedian);
    }

    private static World StartGame()
    {
        var world = new World(new WorldSetup { Seed = 1, Log = new Log() });
        SpinjabGame.Install(world, SpinjabGame.HomeScene);
        return world;
    }

    private static double MeasureOpening(World world)
    {
        using var entered = world.Enter();
        var loop = new FrameLoop(world, WarmUpFrames + 1);
        RunFrames(loop, WarmUpFrames);
        var start = Stopwatch.GetTimestamp();
        Knife_Shope_Home.instance!.show_Shop();
        loop.RunFrame();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }

    /// <summary>The stats of the quietest of three rounds of frames, with <paramref name="beforeFrame"/> run before each.</summary>
    private static FrameStats Quietest(World world, Action beforeFrame)
    {
        FrameStats? quietest = null;
        for (var round = 0; round < Rounds; round++)
        {
            var loop = new FrameLoop(world, MeasuredFrames);
            for (var i = 0; i < MeasuredFrames; i++)
            {
                beforeFrame();
                loop.RunFrame();
            }
            if (quietest is null || loop.Stats.FrameMsPercentile(0.5) < quietest.FrameMsPercentile(0.5))
                quietest = loop.Stats;
        }
        return quietest!;
    }

    private static void RunFrames(FrameLoop loop, int frames)
    {
        for (var i = 0; i < frames; i++)
            loop.RunFrame();
    }

    private static void WarmUp(World world)
    {
        var loop = new FrameLoop(world, 1);
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < WarmUpTime)
            loop.RunFrame();
    }
}
