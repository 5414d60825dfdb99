/*
 * Keeps recent frame times in a ring and shows them with the host call log as text on a rounded
 * panel. Record fills the ring whether or not the overlay is visible, so the figures are current
 * when it is shown. Draw rebuilds the text only when enough time was recorded or the log's version
 * changed, and otherwise redraws the kept text and size.
 */
using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ToyArmory.Desktop.Rendering;
using ToyArmory.Host;

namespace ToyArmory.Desktop;

/// <summary>Frame time (mean and worst of the last second) and the last host calls, top-left. F3 toggles it.</summary>
public sealed class FrameTimeOverlay(PanelPainter panels, FontSystem fonts, HostCallLog calls)
{
    /// <summary>
    /// Counts frames, not time: 60 frames span one second at 60 fps but half a second at 120.
    /// </summary>
    private const int Window = 60;
    private const double RefreshEvery = 0.25;
    private readonly double[] _frameTimes = new double[Window];
    private readonly StringBuilder _text = new(512);
    private int _next;
    private int _count;
    /// <summary>
    /// Starts at the limit so that the first visible Draw builds the text.
    /// </summary>
    private double _sinceRefresh = RefreshEvery;
    private int _callsVersion = -1;
    private Vector2 _size;

    public bool Visible { get; set; }

    public void Record(double frameSeconds)
    {
        _frameTimes[_next] = frameSeconds;
        _next = (_next + 1) % Window;
        _count = Math.Min(_count + 1, Window);
        _sinceRefresh += frameSeconds;
    }

    public void Draw(SpriteBatch batch)
    {
        if (!Visible) return;
        var font = fonts.GetFont(16);
        // The text is rebuilt a few times a second into the same builder: nothing allocated per frame.
        if (_sinceRefresh >= RefreshEvery || _callsVersion != calls.Version)
        {
            Rebuild();
            // Measured only after a rebuild, since the panel's size depends on nothing else.
            _size = font.MeasureString(_text);
        }
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        panels.Rounded(batch, new Rectangle(8, 8, (int)_size.X + 20, (int)_size.Y + 16), new Color(0, 0, 0, 180), 10);
        font.DrawText(batch, _text, new Vector2(18, 16), Color.White);
        batch.End();
    }

    private void Rebuild()
    {
        _sinceRefresh = 0;
        _callsVersion = calls.Version;
        double sum = 0, worst = 0;
        // Until the ring is full only the first _count slots hold samples; their order does not
        // matter to a sum or a maximum.
        for (var i = 0; i < _count; i++)
        {
            sum += _frameTimes[i];
            worst = Math.Max(worst, _frameTimes[i]);
        }
        var mean = _count == 0 ? 0 : sum / _count;
        _text.Clear();
        _text.Append("frame ").Append(Math.Round(mean * 1000, 1)).Append(" ms  worst ").Append(Math.Round(worst * 1000, 1))
            .Append(" ms  ").Append(mean > 0 ? Math.Round(1 / mean) : 0).Append(" fps");
        if (calls.Count == 0) _text.Append("\nno host calls yet");
        for (var i = 0; i < calls.Count; i++) _text.Append('\n').Append(calls[i]);
    }
}
