using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;

namespace Spinjab.Shop;

/// <summary>Lays the tiles of a shop page out in rows, centred in the page, in the order they were added. The tiles are
/// made when the shop is created, so the page lays them out when it is first shown.</summary>
public sealed class TileGrid : Component
{
    public int Columns = 3;

    public Vector2 CellSize = new(150f);

    public Vector2 Spacing = new(16f);

    protected override void OnStart()
    {
        var tiles = GameObject.Children;
        var rows = (tiles.Count + Columns - 1) / Columns;
        var pitch = CellSize + Spacing;
        var first = -new Vector2((Columns - 1) * pitch.X, (rows - 1) * pitch.Y) * 0.5f;
        for (var i = 0; i < tiles.Count; i++)
        {
            if (tiles[i].GetComponent<RectTransform>() is not { } rect)
                continue;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
            rect.SizeDelta = CellSize;
            rect.AnchoredPosition = first + new Vector2(i % Columns * pitch.X, i / Columns * pitch.Y);
        }
    }
}
