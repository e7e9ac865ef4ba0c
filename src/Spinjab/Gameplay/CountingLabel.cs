using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;

namespace Spinjab.Gameplay;

/// <summary>Keeps a label showing a number that other code owns (the shells), rewriting it only when the number changes,
/// with the texts kept from one showing to the next.</summary>
public sealed class CountingLabel : Component
{
    public Func<int>? Count;

    [NotCopied] private int shown = int.MinValue;

    protected override void OnUpdate()
    {
        if (Count is null)
            return;
        var count = Count();
        if (count == shown)
            return;
        shown = count;
        GetComponent<Label>()!.Text = CountText.Plain[count];
    }
}
