namespace Spinjab.Engine.Animation;

/// <summary>A bool parameter or a trigger of an <see cref="Animator"/>; a trigger is a bool that a transition clears when it fires.
/// A struct, so that a copied template's list holds values of its own.</summary>
internal record struct AnimatorParameter(string Name, bool IsTrigger, bool Value);
