/*
 * Builds the inspector's panel as live widgets on a canvas layer of its own and returns that
 * layer. Open reads the SDK's units once, sizing the panel by their count and writing two lines of
 * text for each, so later changes to the units show only when it is opened again. No state is kept
 * here between calls.
 */
using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Ads;

/// <summary>The advert inspector: a panel over everything listing the house inventory, each unit with its format and how
/// its loads end, so a developer can see why an advert does or does not arrive.</summary>
internal static class AdInspector
{
    public const string LayerName = "Ad inspector";
    public const string CloseName = "Ad inspector Close";

    private const float RowHeight = 48f;

    public static GameObject Open(HouseAdSdk sdk)
    {
        var layer = AdWidgets.Layer(sdk.World, LayerName, HouseAdSdk.InspectorSortOrder);
        // Takes presses across the whole layer, so one beside the panel does not reach the widgets
        // beneath.
        AdWidgets.Solid(AdWidgets.Fill(layer, "Ad inspector Dim"), new Color(0f, 0f, 0.04f, 0.7f), takesPresses: true);
        // Three units give 150 + 3 * 48 = 294: the last row starts at 200 and its id ends at 242,
        // inside the panel.
        var height = 150f + sdk.Units.Count * RowHeight;
        var panel = AdWidgets.Box(layer, "Ad inspector Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(500f, height));
        AdWidgets.Solid(panel, Color.FromHex(0x1E2752), 20f, takesPresses: true);
        AdWidgets.Text(AdWidgets.Box(panel, "Ad inspector Title", Vector2.Zero, new Vector2(24f, 22f), new Vector2(400f, 40f)),
            "Ad inspector", 28f, Color.White, TextAlignment.Left);
        AdWidgets.Text(AdWidgets.Box(panel, "Ad inspector State", Vector2.Zero, new Vector2(24f, 62f), new Vector2(450f, 28f)),
            $"House adverts, {sdk.Units.Count} units", 18f, new Color(0.75f, 0.8f, 1f), TextAlignment.Left);
        var top = 104f;
        foreach (var (id, unit) in sdk.Units)
        {
            var row = AdWidgets.Box(panel, "Ad inspector Row", Vector2.Zero, new Vector2(24f, top), new Vector2(452f, 24f));
            AdWidgets.Text(row, $"{HouseAdSdk.Describe(unit.Format)}, {Describe(unit.Outcome)}", 18f, Color.White, TextAlignment.Left);
            var name = AdWidgets.Box(panel, "Ad inspector Unit", Vector2.Zero, new Vector2(24f, top + 22f), new Vector2(452f, 20f));
            AdWidgets.Text(name, id, 14f, new Color(0.75f, 0.8f, 1f), TextAlignment.Left);
            top += RowHeight;
        }
        var close = AdWidgets.CloseButton(panel, CloseName, new Vector2(1f, 0f), new Vector2(-16f, 16f), 40f);
        // The layer survives scene loads, so a change of scene does not close the inspector;
        // destroying the layer takes the panel with it.
        close.Clicked += () => sdk.World.Destroy(layer);
        return layer;
    }

    /// <summary>
    /// An outcome other than the two failures reads as "fills".
    /// </summary>
    private static string Describe(HouseAdOutcome outcome) => outcome switch
    {
        HouseAdOutcome.NoFill => "no fill",
        HouseAdOutcome.NetworkError => "network error",
        _ => "fills",
    };
}
