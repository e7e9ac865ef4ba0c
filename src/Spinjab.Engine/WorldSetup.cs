using Spinjab.Engine.Ads;
using Spinjab.Engine.Audio;
using Spinjab.Engine.Input;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Storage;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine;

/// <summary>What a host hands to a new <see cref="World"/>; anything left unset gets a quiet stand-in.</summary>
public sealed class WorldSetup
{
    public const int ReferenceWidth = 540;
    public const int ReferenceHeight = 960;

    public int Seed { get; init; }
    public bool FixedStep { get; init; } = true;
    public int ScreenWidth { get; init; } = ReferenceWidth;
    public int ScreenHeight { get; init; } = ReferenceHeight;
    public IInputSource? Input { get; init; }
    public IAudioDevice? Audio { get; init; }
    public PreferenceStore? Store { get; init; }
    public ITextMeasurer? TextMeasurer { get; init; }
    public Log? Log { get; init; }
    public string ApplicationId { get; init; } = "com.spinjab.game";

    /// <summary>The advert SDK the game's adverts come from; it joins the new world and serves only it.</summary>
    public HouseAdSdk? Ads { get; init; }

    /// <summary>The panel that stands in for a phone's share sheet; it joins the new world and serves only it.</summary>
    public ShareSheet? ShareSheet { get; init; }

    /// <summary>Where the temporary cache lives (the host chooses the platform's folder); none when unset, and then
    /// nothing is kept.</summary>
    public string? CacheFolder { get; init; }

    /// <summary>The calendar clock (the daily gift, advert ages); tests pass a clock they control.</summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;
}
