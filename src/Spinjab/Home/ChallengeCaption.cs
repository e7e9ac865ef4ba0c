using System.Globalization;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay;
using Spinjab.State;

namespace Spinjab.Home;

/// <summary>
/// The words and page dots that go with the challenge picture on show: the challenge's number and theme, and the stage
/// its boss waits on. They follow the home screen's current challenge, however it changed.
/// </summary>
public sealed class ChallengeCaption : Component
{
    private static readonly string[] Themes = ["Dusk", "Forest", "Sea", "Desert", "Ice", "Volcano"];

    public Main_st? Home;

    public Label? Title;

    public Label? Rule;

    /// <summary>One dot per challenge; the current one is lit.</summary>
    public List<Image> Dots = [];

    public Engine.Rendering.Color DotLit;

    public Engine.Rendering.Color DotDim;

    private readonly string[] titles = new string[Main_st.ChallengeCount];
    private readonly string[] rules = new string[Main_st.ChallengeCount];
    private int shown = -1;

    protected override void OnStart()
    {
        for (var i = 0; i < Main_st.ChallengeCount; i++)
        {
            var stage = BossSpacing.For((PlayChallenge)(i + 1))!.Value;
            titles[i] = string.Create(CultureInfo.InvariantCulture, $"CHALLENGE {i + 1} · {Themes[i].ToUpperInvariant()}");
            rules[i] = string.Create(CultureInfo.InvariantCulture, $"Beat the boss on stage {stage}");
        }
    }

    protected override void OnUpdate()
    {
        var index = Home!.CurrentChallengeno;
        if (index == shown || (uint)index >= Main_st.ChallengeCount)
            return;
        shown = index;
        Title!.Text = titles[index];
        Rule!.Text = rules[index];
        for (var i = 0; i < Dots.Count; i++)
            Dots[i].Color = i == index ? DotLit : DotDim;
    }
}
