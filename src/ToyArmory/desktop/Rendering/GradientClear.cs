using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ToyArmory.Desktop.Rendering;
using ToyArmory.Platform;

namespace ToyArmory.Desktop.Rendering;

/// <summary>
/// A camera's vertical two-colour background. Where the GL's own functions can be had it is cleared in horizontal
/// bands, one per step of the colour's widest channel, so it shows the same 8-bit levels as a drawn gradient: a
/// software rasterizer shades a window-wide quad pixel by pixel, and a band's clear costs far less. MonoGame's own
/// clear always takes the whole viewport, so the bands go to the GL directly, and every GL state they touch is put
/// back. Each band still costs a little (under llvmpipe about a fortieth of the quad), so a gradient of many steps,
/// or a GL without the calls, is one quad.
/// </summary>
public sealed class GradientClear(DrawKit kit)
{
    /// <summary>Above this many bands one quad is cheaper.</summary>
    public const int MostBands = 32;

    private const uint ScissorTest = 0x0C11, ScissorBox = 0x0C10, ColorClearValue = 0x0C22, ColorBufferBit = 0x4000, FramebufferBinding = 0x8CA6;

    private readonly Gl? _gl = Gl.TryLoad();
    private readonly int[] _box = new int[4];
    private readonly int[] _framebuffer = new int[1];
    private readonly float[] _clearColour = new float[4];

    public void Fill(int width, int height, Color top, Color bottom)
    {
        if (_gl is { } gl && Bands(height, top, bottom) <= MostBands) FillByClears(gl, width, height, top, bottom);
        else FillByQuad(width, height, top, bottom);
    }

    private void FillByClears(Gl gl, int width, int height, Color top, Color bottom)
    {
        var bands = Bands(height, top, bottom);
        var scissorWasOn = gl.IsEnabled(ScissorTest);
        gl.GetIntegerv(ScissorBox, _box);
        gl.GetFloatv(ColorClearValue, _clearColour);
        // The GL counts the window's rows from the bottom; MonoGame keeps a render target's rows top first.
        gl.GetIntegerv(FramebufferBinding, _framebuffer);
        var topFirst = _framebuffer[0] != 0;
        gl.Enable(ScissorTest);
        for (var i = 0; i < bands; i++)
        {
            // Band 0, the top colour, is the highest.
            int y0 = height * i / bands, y1 = height * (i + 1) / bands;
            if (y1 <= y0) continue;
            var c = Color.Lerp(top, bottom, bands == 1 ? 0f : i / (float)(bands - 1));
            gl.Scissor(0, topFirst ? y0 : height - y1, width, y1 - y0);
            gl.ClearColor(c.R / 255f, c.G / 255f, c.B / 255f, 1f);
            gl.Clear(ColorBufferBit);
        }
        gl.Scissor(_box[0], _box[1], _box[2], _box[3]);
        if (!scissorWasOn) gl.Disable(ScissorTest);
        gl.ClearColor(_clearColour[0], _clearColour[1], _clearColour[2], _clearColour[3]);
    }

    private static int Bands(int height, Color top, Color bottom)
    {
        var steps = Math.Max(Math.Abs(top.R - bottom.R), Math.Max(Math.Abs(top.G - bottom.G), Math.Abs(top.B - bottom.B)));
        return Math.Clamp(steps + 1, 1, Math.Max(1, height));
    }

    private void FillByQuad(int width, int height, Color top, Color bottom)
    {
        var batch = kit.Batch;
        // The colours come as they are to be seen: a veil on the batch would lay itself on them twice.
        var veil = batch.Veil;
        batch.Veil = null;
        batch.Begin(Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1));
        batch.SetDepth(DepthStencilState.None);
        batch.SetBlend(BlendState.Opaque);
        batch.Quad(kit.White,
            new VertexPositionColorTexture(new Vector3(0, height, 0), bottom, Vector2.Zero),
            new VertexPositionColorTexture(new Vector3(0, 0, 0), top, Vector2.Zero),
            new VertexPositionColorTexture(new Vector3(width, 0, 0), top, Vector2.Zero),
            new VertexPositionColorTexture(new Vector3(width, height, 0), bottom, Vector2.Zero));
        batch.End();
        batch.SetBlend(BlendState.AlphaBlend);
        batch.Veil = veil;
    }

    /// <summary>The few GL 1.0 calls the bands need, looked up through SDL, which made the context.</summary>
    private sealed class Gl
    {
        [UnmanagedFunctionPointer(CallingConvention.Cdecl)] public delegate IntPtr GetProcAddressFn([MarshalAs(UnmanagedType.LPStr)] string name);
        [UnmanagedFunctionPointer(CallingConvention.Cdecl)] public delegate void CapFn(uint cap);
        [UnmanagedFunctionPointer(CallingConvention.Cdecl)] public delegate byte IsEnabledFn(uint cap);
        [UnmanagedFunctionPointer(CallingConvention.Cdecl)] public delegate void GetIntegervFn(uint name, [Out] int[] values);
        [UnmanagedFunctionPointer(CallingConvention.Cdecl)] public delegate void GetFloatvFn(uint name, [Out] float[] values);
        [UnmanagedFunctionPointer(CallingConvention.Cdecl)] public delegate void ScissorFn(int x, int y, int width, int height);
        [UnmanagedFunctionPointer(CallingConvention.Cdecl)] public delegate void ClearColorFn(float r, float g, float b, float a);
        [UnmanagedFunctionPointer(CallingConvention.Cdecl)] public delegate void ClearFn(uint mask);

        private CapFn _enable = null!, _disable = null!;
        private IsEnabledFn _isEnabled = null!;
        private GetIntegervFn _getIntegerv = null!;
        private GetFloatvFn _getFloatv = null!;
        private ScissorFn _scissor = null!;
        private ClearColorFn _clearColor = null!;
        private ClearFn _clear = null!;

        public void Enable(uint cap) => _enable(cap);
        public void Disable(uint cap) => _disable(cap);
        public bool IsEnabled(uint cap) => _isEnabled(cap) != 0;
        public void GetIntegerv(uint name, int[] values) => _getIntegerv(name, values);
        public void GetFloatv(uint name, float[] values) => _getFloatv(name, values);
        public void Scissor(int x, int y, int width, int height) => _scissor(x, y, width, height);
        public void ClearColor(float r, float g, float b, float a) => _clearColor(r, g, b, a);
        public void Clear(uint mask) => _clear(mask);

        /// <summary>Null when SDL or any of the calls cannot be found.</summary>
        public static Gl? TryLoad()
        {
            if (SdlLibrary.Export<GetProcAddressFn>("SDL_GL_GetProcAddress") is not { } find) return null;
            T? Get<T>(string fn) where T : Delegate =>
                find(fn) is var p && p != IntPtr.Zero ? Marshal.GetDelegateForFunctionPointer<T>(p) : null;
            if (Get<CapFn>("glEnable") is not { } enable || Get<CapFn>("glDisable") is not { } disable
                || Get<IsEnabledFn>("glIsEnabled") is not { } isEnabled || Get<GetIntegervFn>("glGetIntegerv") is not { } getIntegerv
                || Get<GetFloatvFn>("glGetFloatv") is not { } getFloatv || Get<ScissorFn>("glScissor") is not { } scissor
                || Get<ClearColorFn>("glClearColor") is not { } clearColor || Get<ClearFn>("glClear") is not { } clear)
                return null;
            return new Gl
            {
                _enable = enable,
                _disable = disable,
                _isEnabled = isEnabled,
                _getIntegerv = getIntegerv,
                _getFloatv = getFloatv,
                _scissor = scissor,
                _clearColor = clearColor,
                _clear = clear,
            };
        }
    }
}
