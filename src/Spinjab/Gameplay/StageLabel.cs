using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;
using Spinjab.State;

namespace Spinjab.Gameplay;

/// <summary>The stage indicator at the top of the play scene: "STAGE N", or "BOSS" in the boss's colour on a boss stage.</summary>
public sealed class StageLabel : Component
{
    private static readonly CountText StageText = new("STAGE ");

    public Color StageColor = Color.White;

    public Color BossColor = Color.White;

    [NotCopied] private int shownStage = int.MinValue;

    protected override void OnUpdate()
    {
        var stage = GameManager.stage;
        if (stage == shownStage || !Game_Play_Manager.Instance.Exists())
            return;
        shownStage = stage;
        var boss = Game_Play_Manager.Instance.IsBossStage(stage);
        var label = GetComponent<Label>()!;
        label.Text = boss ? "BOSS" : StageText[stage];
        label.Color = boss ? BossColor : StageColor;
    }
}
