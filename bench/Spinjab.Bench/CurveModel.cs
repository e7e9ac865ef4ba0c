namespace Spinjab.Bench;

/// <summary>Whose players play the curve: the game's own, or the model of people written apart from them, so a goal is
/// judged by more than the players it was tuned with.</summary>
internal enum CurveModel
{
    Game,
    Independent,
}
