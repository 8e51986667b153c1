using System.Numerics;
using Brawlmont.Engine.Rendering;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

internal sealed partial class InterfaceRenderer
{
    // The interface picture as laid straight over the window, a copy of the drawn one filled only by blits. Under
    // llvmpipe a draw that reads a texture a recent scene drew into may first wait for all that is drawn to the bound
    // framebuffer: laid from the drawn picture after a whole-scene or shaken frame's filter, the lay waited 3-7 ms for
    // the filter to be rasterised. A texture only ever filled by copies is not waited for. Kept only while frames lay
    // straight to the window and draw the whole scene (the camera moves), when the kept 3D pictures are freed: it is
    // never alive beside them, whose making again sets the window's peak memory (so a shaken frame that starts from the
    // kept picture still lays the drawn one). Lives as long as the window, whose GL context frees it.
    private RenderTexture2D _laid;
    // The last frame laid straight to the window, so this one is likely to: the copy is kept up to date.
    private bool _laysStraight;
    // The copy is to be made whole (new, or the drawn picture replaced), else from the areas drawn since the last one.
    private bool _copyWhole;
    private readonly List<PixelArea> _drawnSince = [];

    /// <summary>A frame with kept 3D pictures, or one that makes them again, has no copy: it is given back before them.</summary>
    public void Plan()
    {
        if (!edges.DrawsWhole) ReleaseLaid();
    }

    /// <summary>Brings the laid copy up to date, where a copy waits for nothing more (see <see cref="IDrawPass.Settle"/>).</summary>
    public void Settle()
    {
        // What the 3D passes left in the batch goes to their picture before any other framebuffer is bound (making or
        // freeing a picture binds the window's).
        Rlgl.DrawRenderBatchActive();
        if (!_laysStraight || !edges.DrawsWhole || _picture.Id == 0)
        {
            ReleaseLaid();
            _drawnSince.Clear();
            return;
        }
        int width = _picture.Texture.Width, height = _picture.Texture.Height;
        if (_laid.Texture.Width != width || _laid.Texture.Height != height)
        {
            ReleaseLaid();
            _laid = ColourTarget.Load(width, height);
        }
        if (_copyWhole) CopyToLaid(new PixelArea(Vector2.Zero, new Vector2(width, height)));
        // Indexed: a foreach over the list would allocate every frame.
        else for (int i = 0; i < _drawnSince.Count; i++) CopyToLaid(_drawnSince[i]);
        _copyWhole = false;
        _drawnSince.Clear();
        Rlgl.DisableFramebuffer();
    }

    // The areas of the picture just drawn again, or null when it was drawn whole.
    private void Drawn(IReadOnlyList<PixelArea>? areas)
    {
        if (areas is null) _copyWhole = true;
        // Indexed: a foreach over the read-only list would allocate every frame.
        else for (int i = 0; i < areas.Count; i++) _drawnSince.Add(areas[i]);
    }

    // What this frame lays straight to the window from: the copy once it is kept, else the drawn picture.
    private RenderTexture2D LaidStraight()
    {
        _laysStraight = true;
        return _laid.Id != 0 ? _laid : _picture;
    }

    private void CopyToLaid(PixelArea area) =>
        FramebufferCopy.Copy(_picture.Id, _laid.Id, FramebufferCopy.ColourBits, area, _picture.Texture.Width, _picture.Texture.Height);

    // The copy is given back until frames draw the whole scene and lay straight to the window again.
    private void ReleaseLaid()
    {
        _copyWhole = true;
        if (_laid.Id == 0) return;
        Raylib.UnloadRenderTexture(_laid);
        _laid = default;
    }
}
