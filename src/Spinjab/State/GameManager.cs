using System.Globalization;
using Spinjab.Engine;
using Spinjab.Engine.Objects;
using Spinjab.Gameplay;

namespace Spinjab.State;

/// <summary>
/// The state of the current run and every persistent value of the game's progress and settings, of the world this
/// thread is running (see <see cref="World.Current"/>). The run state lives with that world for its life; each persistent
/// value is read from and written to its store at every use (booleans as 1 and 0, the gift time as decimal file-time
/// text), never cached here.
/// </summary>
public static class GameManager
{
    /// <summary>The run has failed: true from the failed throw until a continue or the next run start.</summary>
    public static bool isgame_Over { get => Run.GameOver; set => Run.GameOver = value; }

    /// <summary>The knife template the play scene throws.</summary>
    public static Knife_scrpt? Selected_Knife_Prefab { get => Run.KnifeTemplate; set => Run.KnifeTemplate = value; }

    /// <summary>Knives landed in the current run; written only through <see cref="Score_gm"/>.</summary>
    public static int Score { get => Run.Score; set => Run.Score = value; }

    /// <summary>Number of the current stage of the run, from 1; written only through <see cref="Stage_gm"/>.</summary>
    public static int stage { get => Run.Stage; set => Run.Stage = value; }

    /// <summary>Gives the world a run state of its own, zeroed, as at program start.</summary>
    internal static void Bind(World target) => target.Services.Set(new RunState());

    private static World Bound => World.Current ?? throw new InvalidOperationException("No world is running on this thread.");

    private static RunState Run => Bound.Services.Get<RunState>() ?? throw new InvalidOperationException("The game has not been installed in this world.");

    private static Engine.Storage.PreferenceStore Store => Bound.Store;

    /// <summary>The height of the view in world units: twice the main camera's orthographic size; 0 without a main camera.</summary>
    public static float Screen_hight_gm => Bound.MainCamera is { } camera ? 2f * camera.OrthographicSize : 0f;

    /// <summary>The width of the view in world units; 0 without a main camera.</summary>
    public static float Screen_width_gm
    {
        get
        {
            if (Bound.MainCamera is null)
                return 0f;
            var screen = Bound.Screen;
            return Screen_hight_gm / screen.Height * screen.Width;
        }
    }

    public static int Score_gm
    {
        get => Score;
        set
        {
            Score = value;
            RefreshPlayLabels();
        }
    }

    public static int Stage_gm
    {
        get => stage;
        set
        {
            stage = value;
            RefreshPlayLabels();
            Store.SetInt("Lastlvl_no", value);
        }
    }

    public static int High_score_gm
    {
        get => Counts.NonNegative(Store.GetInt("High_score_gm", 0));
        set => Store.SetInt("High_score_gm", value);
    }

    /// <summary>The shell balance.</summary>
    public static int Apple
    {
        get => Counts.NonNegative(Store.GetInt("Apple", 100));
        set
        {
            Store.SetInt("Apple", value);
            Run.ShellsChanged?.Invoke();
        }
    }

    /// <summary>Catalogue index of the knife in use; one outside the catalogue (a damaged or edited store) reads as the
    /// starting knife, 0.</summary>
    public static int Selected_knife_index_gm
    {
        get
        {
            var stored = Store.GetInt("Selected_knife_index_gm", 0);
            var catalogue = Run.Catalogue?.Count ?? int.MaxValue;
            return (uint)stored < (uint)catalogue ? stored : 0;
        }
        set
        {
            Selected_Knife_Prefab = Run.Catalogue![value];
            Store.SetInt("Selected_knife_index_gm", value);
        }
    }

    public static bool Sound_gm
    {
        get => ReadFlag("Sound_gm", true);
        set => WriteFlag("Sound_gm", value);
    }

    public static bool vibrate_gm
    {
        get => ReadFlag("vibrate_gm", true);
        set => WriteFlag("vibrate_gm", value);
    }

    public static bool LeftHand_gm
    {
        get => ReadFlag("LeftHand_gm", false);
        set => WriteFlag("LeftHand_gm", value);
    }

    /// <summary>The moment from which the daily gift may be taken, in local time. Nothing stored (or text that is not a
    /// file time) reads as the current moment, so the gift is ready; such text is left as it is until the next write.</summary>
    /// <summary>When the next gift is ready. A time further ahead than one whole countdown (a clock that was set
    /// forward, then back) is read, and stored, as one countdown from now, so the gift is never locked for longer.</summary>
    public static DateTime Next_Gift_Time
    {
        get
        {
            var text = Store.GetString("Next_Gift_Time", "");
            if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var fileTime)
                || fileTime > DateTime.MaxValue.ToFileTimeUtc())
            {
                return Now;
            }
            var next = DateTime.FromFileTimeUtc(fileTime).ToLocalTime();
            var latest = Now + LongestGiftWait;
            if (next <= latest)
                return next;
            Next_Gift_Time = latest;
            return latest;
        }
        set => Store.SetString("Next_Gift_Time", value.ToUniversalTime().ToFileTimeUtc().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The gift's countdown: no stored gift time is ever further ahead than this.</summary>
    public static readonly TimeSpan LongestGiftWait = TimeSpan.FromHours(24);

    /// <summary>Time left until the gift; zero or negative once it is ready. The gift time is read before the clock.</summary>
    public static TimeSpan RemaingTimeSpanForGift
    {
        get
        {
            var next = Next_Gift_Time;
            return next - Now;
        }
    }

    public static bool Gift_Avalible => RemaingTimeSpanForGift.TotalSeconds <= 0;

    public static int Reward_Daily
    {
        get => Counts.NonNegative(Store.GetInt("Reward_Daily", 0));
        set => Store.SetInt("Reward_Daily", value);
    }

    public static int Lastlvl_Score
    {
        get => Counts.NonNegative(Store.GetInt("Lastlvl_Score", 0));
        set => Store.SetInt("Lastlvl_Score", value);
    }

    /// <summary>Bosses won in every mode together.</summary>
    public static int Boss_Defeated_Cnt
    {
        get => Counts.NonNegative(Store.GetInt("Boss_Defeated_Cnt", 0));
        set => Store.SetInt("Boss_Defeated_Cnt", value);
    }

    /// <summary>How far down the shop's challenge page the challenge rewards have come.</summary>
    public static int ChallengeWin_Cnt
    {
        get => Counts.NonNegative(Store.GetInt("ChallengeWin_Cnt", 0));
        set => Store.SetInt("ChallengeWin_Cnt", value);
    }

    public static int Challenge_1 { get => Store.GetInt("Challenge_1", 1); set => Store.SetInt("Challenge_1", value); }
    public static int Challenge_2 { get => Store.GetInt("Challenge_2", 1); set => Store.SetInt("Challenge_2", value); }
    public static int Challenge_3 { get => Store.GetInt("Challenge_3", 1); set => Store.SetInt("Challenge_3", value); }
    public static int Challenge_4 { get => Store.GetInt("Challenge_4", 1); set => Store.SetInt("Challenge_4", value); }
    public static int Challenge_5 { get => Store.GetInt("Challenge_5", 1); set => Store.SetInt("Challenge_5", value); }
    public static int Challenge_6 { get => Store.GetInt("Challenge_6", 0); set => Store.SetInt("Challenge_6", value); }

    public static int Challenge_1No { get => Counts.NonNegative(Store.GetInt("Challenge_1No", 11)); set => Store.SetInt("Challenge_1No", value); }
    public static int Challenge_2No { get => Counts.NonNegative(Store.GetInt("Challenge_2No", 21)); set => Store.SetInt("Challenge_2No", value); }
    public static int Challenge_3No { get => Counts.NonNegative(Store.GetInt("Challenge_3No", 31)); set => Store.SetInt("Challenge_3No", value); }
    public static int Challenge_4No { get => Counts.NonNegative(Store.GetInt("Challenge_4No", 41)); set => Store.SetInt("Challenge_4No", value); }
    public static int Challenge_5No { get => Counts.NonNegative(Store.GetInt("Challenge_5No", 26)); set => Store.SetInt("Challenge_5No", value); }
    public static int Challenge_6No { get => Counts.NonNegative(Store.GetInt("Challenge_6No", 46)); set => Store.SetInt("Challenge_6No", value); }

    /// <summary>The current local time, from the world's wall clock (tests give it a clock of their own).</summary>
    internal static DateTime Now => Bound.WallClock.GetUtcNow().LocalDateTime;

    private static bool ReadFlag(string key, bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    private static void WriteFlag(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    private static void RefreshPlayLabels() => Run.ScoreChanged?.Invoke();

    /// <summary>The shop's knives, in catalogue order: what the knife in use is one of.</summary>
    internal static IReadOnlyList<Knife_scrpt>? KnifeCatalogue { set => Run.Catalogue = value; }

    /// <summary>What the screen showing the shell balance does when it is written; the screen sets it while it lives.</summary>
    internal static Action? ShellsChanged { set => Run.ShellsChanged = value; }

    /// <summary>What the play scene does when the score or the stage is written; it sets it while it lives.</summary>
    internal static Action? ScoreChanged { set => Run.ScoreChanged = value; }
}
