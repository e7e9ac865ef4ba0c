using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;
using Spinjab.State;

namespace Spinjab.Gameplay;

/// <summary>The column of knife icons beside the knife counter: one icon for each knife of the stage, bright for the
/// knives still to come and dark for those thrown, each showing the knife in use.</summary>
public sealed class KnifeCounterColumn : Component
{
    private static readonly Color Spent = new(0.55f, 0.62f, 0.85f, 0.28f);

    /// <summary>The icons from the bottom of the column up; a stage with more knives shows only these.</summary>
    public List<Image> icons = [];

    public void Show(int stageKnives, int knivesLeft)
    {
        var picture = GameManager.Selected_Knife_Prefab?.GameObject.GetComponent<SpriteRenderer>()?.Picture;
        for (var i = 0; i < icons.Count; i++)
        {
            var icon = icons[i];
            icon.GameObject.SetActive(i < stageKnives);
            icon.Picture = picture;
            icon.Color = i < knivesLeft ? Color.White : Spent;
        }
    }
}
