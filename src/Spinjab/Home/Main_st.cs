using System.Globalization;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;
using Spinjab.Services;
using Spinjab.State;

namespace Spinjab.Home;

/// <summary>The home screen.</summary>
public sealed class Main_st : Component
{
    public static Main_st? Instance;

    /// <summary>The shell balance label.</summary>
    public Label? High_score_txt;

    protected override void OnCreate() => Instance = this;

    /// <summary>Starts the endless game, or the challenge chosen on the challenge screen.</summary>
    public void OnPlayButtonclick()
    {
        Sound_Manager_st.Instance!.Play_singel(Sound_Manager_st.Instance.buttonclip, 1f);
        Ganeral_scrpt.Instance!.LoadSceneByName(SpinjabGame.PlayScene);
    }

    protected override void OnStart()
    {
        if (High_score_txt is not null)
            High_score_txt.Text = GameManager.Apple.ToString(CultureInfo.InvariantCulture);
    }
}
