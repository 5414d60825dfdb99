using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Hub;

/// <summary>
/// Lays the hub's game tiles out in the grid's rectangle: as many columns as give the largest tiles (two long
/// rows on a wide screen, four short ones on a tall one), each tile with its caption under it. Lays out again
/// only when the grid's size changes.
/// </summary>
public sealed class HubGridLayout : Script
{
    public RectTransform[] Tiles = [];
    public Label[] Captions = [];
    /// <summary>The captions under the other apps' buttons, one row across the hub's width.</summary>
    public Label[] AppCaptions = [];
    public float MaxTileSize = 180f;
    public float CaptionSize = 26f;
    public float AppCaptionSize = 20f;
    /// <summary>Share of the hub's width the other apps' row spans.</summary>
    public float AppRowWidth = 0.9f;

    // Average glyph width of the bold caption font, in font sizes; keeps a caption inside its cell.
    private const float GlyphWidth = 0.66f;

    private RectTransform? _grid;
    private Vector2 _laidOutFor = new(-1, -1);
    private int _screenWidth = -1, _screenHeight = -1;

    protected override void Start() => LayOut();

    protected override void LateUpdate() => LayOut();

    private void LayOut()
    {
        var grid = _grid ??= GetComponent<RectTransform>();
        if (grid == null || Tiles.Length == 0) return;
        // The canvas takes the screen's size only when it is refreshed (for drawing or a press): refresh it
        // first whenever the screen has changed, so the grid is measured as it will be seen.
        var screen = Engine.Screen;
        if (screen.Width != _screenWidth || screen.Height != _screenHeight)
        {
            (_screenWidth, _screenHeight) = (screen.Width, screen.Height);
            grid.Canvas?.Refresh();
        }
        var size = grid.Size;
        if (size == _laidOutFor) return;
        _laidOutFor = size;

        var captionRoom = CaptionSize * 1.7f;
        int bestColumns = 1;
        var best = 0f;
        for (var columns = 3; columns <= 6; columns++)
        {
            var rows = (Tiles.Length + columns - 1) / columns;
            var fit = MathF.Min(size.X / columns * 0.78f, size.Y / rows - captionRoom);
            if (fit > best) (best, bestColumns) = (fit, columns);
        }
        var tile = Math.Clamp(best, 40f, MaxTileSize);
        var rowCount = (Tiles.Length + bestColumns - 1) / bestColumns;
        for (var i = 0; i < Tiles.Length; i++)
        {
            var anchor = new Vector2((i % bestColumns + 0.5f) / bestColumns, 1f - (i / bestColumns + 0.5f) / rowCount);
            Tiles[i].SetAnchors(anchor, anchor);
            Tiles[i].SizeDelta = new Vector2(tile, tile);
            Tiles[i].AnchoredPosition = new Vector2(0, captionRoom / 2);
            if (i >= Captions.Length) continue;
            var caption = Captions[i].RectTransform;
            caption.SetAnchors(anchor, anchor);
            caption.AnchoredPosition = new Vector2(0, captionRoom / 2 - tile / 2 - CaptionSize * 0.8f - 4f);
            Fit(Captions[i], size.X / bestColumns * 0.96f, CaptionSize);
        }

        var hubWidth = grid.ParentRect?.Size.X ?? size.X;
        foreach (var label in AppCaptions)
            Fit(label, hubWidth * AppRowWidth / Math.Max(1, AppCaptions.Length) * 0.96f, AppCaptionSize);
    }

    /// <summary>Gives a caption the cell's width and a font no larger than lets its text fit in it.</summary>
    private static void Fit(Label label, float width, float largest)
    {
        var rect = label.RectTransform;
        label.FontSize = MathF.Min(largest, width / (GlyphWidth * Math.Max(1, label.Text.Length)));
        rect.SizeDelta = new Vector2(width, largest * 1.6f);
    }
}
