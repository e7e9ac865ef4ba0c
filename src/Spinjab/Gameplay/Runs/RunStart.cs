using Spinjab.Engine.Storage;
using Spinjab.State;

namespace Spinjab.Gameplay.Runs;

/// <summary>What a run started from: the game's play version, the seed of its draws, its play mode, and the stored
/// values that change how it plays (the knife in hand, the challenges' counters, the best score its panel compares
/// with), and the adverts it found (null for a run kept before they were recorded: it plays with fresh adverts). A store
/// holding these plays the run's input the same way.</summary>
public sealed record RunStart(string Version, int Seed, PlayChallenge Mode, IReadOnlyDictionary<string, int> Values, AdvertStart? Adverts = null)
{
    /// <summary>The stored values a run depends on, with the default each reads as when nothing is stored.</summary>
    private static readonly (string Key, int Default)[] PlayValues =
    [
        ("Selected_knife_index_gm", 0), ("High_score_gm", 0),
        ("Challenge_1", 1), ("Challenge_2", 1), ("Challenge_3", 1), ("Challenge_4", 1), ("Challenge_5", 1), ("Challenge_6", 0),
        ("Challenge_1No", 11), ("Challenge_2No", 21), ("Challenge_3No", 31), ("Challenge_4No", 41), ("Challenge_5No", 26), ("Challenge_6No", 46),
    ];

    /// <summary>The start of a run of <paramref name="mode"/> from <paramref name="seed"/> on <paramref name="store"/>.</summary>
    public static RunStart Of(PreferenceStore store, int seed, PlayChallenge mode, AdvertStart? adverts = null) =>
        new(PlayVersion.Game, seed, mode, PlayValues.ToDictionary(v => v.Key, v => store.GetInt(v.Key, v.Default), StringComparer.Ordinal), adverts);

    /// <summary>The names of the values a start carries.</summary>
    public static IEnumerable<string> Keys => PlayValues.Select(v => v.Key);

    /// <summary>Puts the start's values into <paramref name="store"/>, as the run found them.</summary>
    public void Prepare(PreferenceStore store)
    {
        foreach (var (key, value) in Values)
            store.SetInt(key, value);
    }
}
