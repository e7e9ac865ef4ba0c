namespace Spinjab.Gameplay;

/// <summary>One layout of a target: the layout angles of its shells and of its placed knives (clockwise from the target's
/// right side), and the chance that the shells are placed at all.</summary>
public sealed class Level_Varaition_my
{
    public float fruitPosibility = 0.5f;

    public List<float> Tedyngles = [];

    public List<float> KnifeAngles = [];
}
