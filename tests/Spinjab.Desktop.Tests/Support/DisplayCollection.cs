namespace Spinjab.Desktop.Tests.Support;

/// <summary>
/// The tests that open the real window on virtual displays, or mount small disks, run one at a time beside the rest: two
/// software-rendered windows at once would share the machine's cores with each other's timing-sensitive clicks.
/// </summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection
{
    public const string Name = "Virtual displays";
}
