using System.Globalization;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;
using Spinjab.State;

namespace Spinjab.Gameplay;

/// <summary>The controller of the play scene.</summary>
public sealed class Game_Play_Manager : Component
{
    public static Game_Play_Manager? Instance;

    /// <summary>The score label.</summary>
    public Label? lable_Scor_display_;

    protected override void OnCreate()
    {
        World.Clock.TargetFrameRate = 60;
        World.Clock.VerticalSync = false;
        if (!Instance.Exists())
            Instance = this;
    }

    protected override void OnStart() => Update_lblstatus();

    /// <summary>Refreshes the score label; the run state calls it on every score and stage change.</summary>
    public void Update_lblstatus()
    {
        if (lable_Scor_display_ is not null)
            lable_Scor_display_.Text = "Score:" + GameManager.Score.ToString(CultureInfo.InvariantCulture);
    }
}
