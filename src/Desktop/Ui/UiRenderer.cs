/*
 * Draws one frame of UI in a single pass: Draw readies fonts and pictures, has UiLayout.Walk fill
 * a flat node list, then paints the nodes in order through DrawNode, which hands components to the
 * image, control, icon and text painters. Pressed, turned and disabled buttons affect their
 * descendants too, so Draw keeps a stack of matrices and opacities and unwinds it by node depth.
 * The focus ring and the debug buttons come after that stack is empty, on top and untransformed.
 * Text layouts are kept between frames and rebuilt when one of their inputs changes.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Sleighbound.Desktop.Rendering;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using RColor = Raylib_cs.Color;

namespace Sleighbound.Desktop.Ui;

/// <summary>
/// Draws the engine's UI model over the 3D view: every active canvas by sort order, every element in
/// sibling order (later on top), laid out by <see cref="UiLayout"/> exactly as the pointer sees it.
/// Then the immediate-mode buttons of test builds, which report their presses here.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    /// <summary>
    /// The inputs of a text's last layout beside the result. DrawText compares them before reuse,
    /// so a new property that affects layout must be both compared and stored there, or stale text
    /// stays on screen.
    /// </summary>
    private sealed class CachedText
    {
        public string Text = "";
        public float Pixel, Width, Height;
        public bool Bold, Rich, Wrap;
        public RColor Color;
        /// <summary>
        /// Compared by texture id, because the pieces of a layout hold the Font they were built
        /// with and would go on using it after the Chinese font is replaced.
        /// </summary>
        public Font? Cjk;
        public TextLayout? Layout;
    }

    private readonly FontSet fonts;
    private readonly PictureTextures pictures = new();
    private readonly Action<string> log;
    /// <summary>
    /// Keyed weakly by the text object: an entry doesn't keep its UiText alive and goes once that
    /// text is collected, so no clean-up is needed when UI is destroyed.
    /// </summary>
    private readonly ConditionalWeakTable<UiText, CachedText> texts = new();
    /// <summary>
    /// Each entry holds the depth of the node that pushed it, whether it also pushed a matrix, and
    /// the opacity in force before it.
    /// </summary>
    private readonly Stack<(int Depth, bool Matrix, float Alpha)> states = new();
    private readonly List<UiNode> nodes = new();
    private readonly KeptComponents<UiText> shownTexts = new();
    private readonly KeptComponents<DebugGuiButton> debugButtons = new();

    public UiRenderer(Action<string> log)
    {
        this.log = log;
        fonts = new FontSet(log);
    }

    public FontSet Fonts => fonts;

    /// <summary>
    /// With reportPresses false the debug buttons are still drawn, but their handlers are not
    /// invoked.
    /// </summary>
    public void Draw(Runtime runtime, Vector2 screen, bool reportPresses = true)
    {
        // Wanted characters are announced before Refresh, and both precede any layout, since
        // TextLayout measures with the fonts as they then stand. TextFit.Measure keeps the same
        // order.
        foreach (var t in shownTexts.Of(runtime)) fonts.Want(t.Text);
        fonts.Refresh();
        DrawRecorder.Flush();
        pictures.PaintWanted();
        DrawRecorder.DrawnOffFrame();
        DrawRecorder.BackfaceCulling(false);
        UiLayout.Walk(runtime, screen, nodes);
        states.Clear();
        float alpha = 1;
        foreach (var node in nodes)
        {
            // Relies on parents coming before their children. A state pushed at this depth or
            // deeper belongs to a finished branch: a disabled button at depth 2 still dims its
            // label at depth 3, but the next node at depth 2 pops it and gets the earlier opacity
            // back.
            while (states.Count > 0 && states.Peek().Depth >= node.Depth)
            {
                var s = states.Pop();
                if (s.Matrix) Rlgl.PopMatrix();
                alpha = s.Alpha;
            }
            var button = node.Object.GetComponent<UiButton>();
            var rect = node.Rect;
            bool pressed = button is { IsPressed: true, Interactable: true };
            bool turned = MathF.Abs(node.Rotation) > 0.01f;
            if (pressed || turned || button is { Interactable: false })
            {
                // The opacity is saved before the dimming below, so popping restores the parent's
                // value. Pushing and popping must stay paired, or the matrix leaks into later
                // drawing.
                states.Push((node.Depth, pressed || turned, alpha));
                if (pressed || turned)
                {
                    // Moving the centre to the origin and back makes the turn and the scale act
                    // about the middle. For a pressed button 200 wide at x 0, the left edge goes
                    // to (0 - 100) * 0.95 + 100 = 5.
                    var c = rect.Center;
                    Rlgl.PushMatrix();
                    Rlgl.Translatef(c.X, c.Y, 0);
                    // Negated because the screen's y axis points down, where rlgl turns positive
                    // angles clockwise; a positive Rotation therefore shows counter-clockwise.
                    if (turned) Rlgl.Rotatef(-node.Rotation, 0, 0, 1);
                    if (pressed) Rlgl.Scalef(0.95f, 0.95f, 1);
                    Rlgl.Translatef(-c.X, -c.Y, 0);
                }
                // Multiplied, not set, so nesting adds up: a disabled button inside another is
                // drawn at 0.7 * 0.7 = 0.49.
                if (button is { Interactable: false }) alpha *= 0.7f;
            }
            DrawNode(node, button, alpha);
        }
        while (states.Count > 0) if (states.Pop().Matrix) Rlgl.PopMatrix();
        // Runs after the leftover matrices are popped, so the ring lies over all nodes and neither
        // shrinks nor turns with its button.
        DrawFocusRing(runtime, nodes);
        DrawDebugButtons(runtime, reportPresses);
        DrawRecorder.Flush();
        DrawRecorder.BackfaceCulling(true);
    }

    /// <summary>
    /// Images and controls are painted in component order; the icon and then the text follow, so a
    /// label is never covered by its own object's background, whatever the order of the components.
    /// </summary>
    private void DrawNode(UiNode node, UiButton? button, float alpha)
    {
        var r = new Rectangle(node.Rect.X, node.Rect.Y, node.Rect.Width, node.Rect.Height);
        float ppu = node.PixelsPerUnit.Y;
        var components = node.Object.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            switch (c)
            {
                case UiImage img: DrawImage(img, r, ppu, button, alpha); break;
                case UiSlider s: DrawSlider(s, r, alpha); break;
                case UiScrollbar bar: DrawScrollbar(bar, r, alpha); break;
                // A toggle with an image on the same object leaves its looks to that image; the
                // built-in pill is for bare ones.
                case UiToggle t when node.Object.GetComponent<UiImage>() == null: DrawToggle(t, r, alpha); break;
            }
        }
        if (button?.Icon is { } icon) DrawIcon(icon, r, node, alpha);
        if (node.Object.GetComponent<UiText>() is { Enabled: true } text) DrawText(text, r, ppu, alpha);
    }

    // ---- Images -------------------------------------------------------------------------------

    private void DrawImage(UiImage img, Rectangle r, float ppu, UiButton? button, float alpha)
    {
        var col = Colors.ToRaylib(img.Color, img.FadeAlpha * alpha);
        if (button != null)
        {
            // Disabled wins over pressed, and pressed over hovered. The blend targets carry the
            // colour's own alpha so that the tint changes hue, not opacity; the 0.7 dimming is
            // already in alpha.
            if (!button.Interactable) col = Colors.Lerp(col, new RColor(150, 150, 160, (int)col.A), 0.55f);
            else if (button.IsPressed) col = Colors.Shade(col, 0.85f);
            else if (button.IsHovered) col = Colors.Lerp(col, new RColor(255, 255, 255, (int)col.A), 0.14f);
        }
        // Leaves before the shadow and outline too: an image with a transparent colour shows no
        // outline, and neither does one with a fill of zero.
        if (col.A == 0 || r.Width <= 0 || r.Height <= 0) return;
        float fill = Math.Clamp(img.FillAmount, 0, 1);
        if (fill <= 0) return;
        // Straight fills are cut with a scissor, so rounded corners keep their shape instead of
        // being squeezed. Their shadow is left out, as it would show the whole shape under the
        // missing part.
        bool clipped = fill < 1 && img.FillMethod != FillMethod.Radial360;
        if (img.Shadow && !clipped && img.Picture == null) Shadow(r, img.Kind, img.CornerRadius * ppu, ppu, col.A / 255f);
        if (clipped)
        {
            // Horizontal fills grow from the left, others from the bottom up: at Y 50, height 100
            // and fill 0.25, the visible strip starts at 125 and is 25 high.
            var clip = img.FillMethod == FillMethod.Horizontal
                ? new Rectangle(r.X, r.Y, r.Width * fill, r.Height)
                : new Rectangle(r.X, r.Y + r.Height * (1 - fill), r.Width, r.Height * fill);
            DrawRecorder.BeginScissor((int)clip.X, (int)clip.Y, (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        }
        if (img.Picture is { } pic) pictures.Draw(pic, r, col, log);
        else if (fill < 1 && img.FillMethod == FillMethod.Radial360) Radial(r, img.Kind, fill, col);
        else Shape(r, img.Kind, img.CornerRadius * ppu, col);
        // Drawn before the scissor ends, so a partly filled shape has its outline cut as well. The
        // width is 3 units but at least 1.5 pixels, which keeps it visible on small screens.
        if (img.Outline.A > 0 && img.Picture == null)
            Outline(r, img.Kind, img.CornerRadius * ppu, MathF.Max(1.5f, 3 * ppu), Colors.ToRaylib(img.Outline, img.FadeAlpha * alpha));
        if (clipped)
        {
            DrawRecorder.EndScissor();
        }
    }

    // The game's gold, thick, with a navy rim so it shows on white cards and on gold buttons alike.
    private static readonly RColor FocusGold = new(0xF5, 0xC2, 0x42, 255);
    private static readonly RColor FocusRim = new(0x14, 0x24, 0x4A, 230);

    /// <summary>
    /// Draws nothing when nothing has focus or the focused object is not among this frame's nodes.
    /// </summary>
    private static void DrawFocusRing(Runtime runtime, List<UiNode> nodes)
    {
        if (UiFocus.Of(runtime).Focused is not { } focused) return;
        foreach (var node in nodes)
        {
            if (node.Object != focused.Owner) continue;
            float ppu = node.PixelsPerUnit.Y;
            var img = node.Object.GetComponent<UiImage>();
            var kind = img?.Kind ?? ImageKind.Rounded;
            float radius = (img?.CornerRadius ?? 20) * ppu;
            float gap = 10 * ppu, thick = MathF.Max(3, 9 * ppu), rim = MathF.Max(1.5f, 3 * ppu);
            // At one pixel per unit, around a plain box, the outer rim spans 13 to 10 pixels
            // outside the edge, the gold 10 to 1, and the inner rim from 1 outside to 2 inside.
            // The radii change by the same offsets to keep the corners parallel.
            var ring = new Rectangle(node.Rect.X - gap, node.Rect.Y - gap, node.Rect.Width + 2 * gap, node.Rect.Height + 2 * gap);
            var outer = new Rectangle(ring.X - rim, ring.Y - rim, ring.Width + 2 * rim, ring.Height + 2 * rim);
            Outline(outer, kind, radius + gap + rim, rim, FocusRim);
            Outline(ring, kind, radius + gap, thick, FocusGold);
            var inner = new Rectangle(ring.X + thick, ring.Y + thick, ring.Width - 2 * thick, ring.Height - 2 * thick);
            Outline(inner, kind, MathF.Max(0, radius + gap - thick), rim, FocusRim);
            return;
        }
    }

    /// <summary>
    /// Raylib wants corner rounding as a share of half the shorter side. A 100 by 40 box with
    /// radius 10 gives 2 * 10 / 40 = 0.5; radius 20 or more gives 1, and an empty box 0 instead of
    /// a division by zero.
    /// </summary>
    private static float Roundness(Rectangle r, float radius)
    {
        float m = MathF.Min(r.Width, r.Height);
        return m > 0 ? Math.Clamp(2 * radius / m, 0, 1) : 0;
    }

    private static void Shape(Rectangle r, ImageKind kind, float radius, RColor c)
    {
        switch (kind)
        {
            case ImageKind.Plain: Raylib.DrawRectangleRec(r, c); break;
            case ImageKind.Circle: Raylib.DrawEllipse((int)(r.X + r.Width / 2), (int)(r.Y + r.Height / 2), r.Width / 2, r.Height / 2, c); break;
            default: Raylib.DrawRectangleRounded(r, Roundness(r, radius), 10, c); break;
        }
    }

    private static void Outline(Rectangle r, ImageKind kind, float radius, float thick, RColor c)
    {
        if (kind == ImageKind.Circle)
            Raylib.DrawRing(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), MathF.Min(r.Width, r.Height) / 2 - thick, MathF.Min(r.Width, r.Height) / 2, 0, 360, 48, c);
        else if (kind == ImageKind.Plain) Raylib.DrawRectangleLinesEx(r, thick, c);
        else Raylib.DrawRectangleRoundedLinesEx(new Rectangle(r.X + thick / 2, r.Y + thick / 2, r.Width - thick, r.Height - thick), Roundness(r, radius), 10, thick, c);
    }

    // A soft shadow: a few widening, faint copies of the shape, a little below it.
    private static void Shadow(Rectangle r, ImageKind kind, float radius, float ppu, float alpha)
    {
        float drop = 7 * ppu;
        for (int i = 5; i >= 1; i--)
        {
            // The copies are stacked from widest to narrowest, each with at most 16 of 255 alpha;
            // where they overlap they add up, so the shadow is darkest near the shape and fades
            // outwards.
            float grow = i * 2.6f * ppu;
            var s = new Rectangle(r.X - grow, r.Y - grow + drop, r.Width + 2 * grow, r.Height + 2 * grow);
            Shape(s, kind == ImageKind.Plain ? ImageKind.Rounded : kind, radius + grow, new RColor(10, 16, 40, (int)(alpha * 16)));
        }
    }

    // Radial fill from the top, clockwise, as cooldown dials and timers show.
    private static void Radial(Rectangle r, ImageKind kind, float fill, RColor c)
    {
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        if (kind == ImageKind.Circle)
        {
            Raylib.DrawCircleSector(centre, MathF.Min(r.Width, r.Height) / 2, -90, -90 + 360 * fill, 48, c);
            return;
        }
        // A sector with half the diagonal as radius, plus one pixel, reaches past the corners, and
        // the scissor trims it to the rectangle. For 60 by 80 the radius is 51.
        DrawRecorder.BeginScissor((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        Raylib.DrawCircleSector(centre, MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) / 2 + 1, -90, -90 + 360 * fill, 48, c);
        DrawRecorder.EndScissor();
    }

    // ---- Controls ------------------------------------------------------------------------------

    private static void DrawSlider(UiSlider s, Rectangle r, float alpha)
    {
        float h = r.Height, radius = h / 2;
        Raylib.DrawRectangleRounded(r, 1, 12, Colors.ToRaylib(s.BackColor, alpha));
        float w = r.Width * s.Normalized;
        // A fill narrower than the bar's height couldn't keep round ends, so it is widened: on a
        // bar 200 by 20, a value of 0.05 gives 10 but draws 20. Zero draws no fill.
        if (w > 0) Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y, MathF.Max(h, w), h), 1, 12, Colors.ToRaylib(s.FillColor, alpha));
        Raylib.DrawRectangleRounded(new Rectangle(r.X + radius * 0.5f, r.Y + h * 0.12f, MathF.Max(0, MathF.Max(h, w) - radius), h * 0.22f), 1, 8,
            new RColor(255, 255, 255, (int)(70 * alpha)));
        if (!s.Interactable) return;
        // The knob's centre stays half a height from either end. Math.Clamp throws if its lower
        // bound exceeds the upper, so an interactable slider must be at least as wide as it is
        // high.
        var knob = new Vector2(r.X + Math.Clamp(w, radius, r.Width - radius), r.Y + radius);
        Raylib.DrawCircleV(knob + new Vector2(0, h * 0.12f), h * 0.78f, new RColor(10, 16, 40, (int)(60 * alpha)));
        Raylib.DrawCircleV(knob, h * 0.75f, new RColor(255, 255, 255, (int)(255 * alpha)));
        Raylib.DrawCircleV(knob, h * 0.42f, Colors.ToRaylib(s.FillColor, alpha));
    }

    private static void DrawScrollbar(UiScrollbar bar, Rectangle r, float alpha)
    {
        Raylib.DrawRectangleRounded(r, 1, 10, new RColor(255, 255, 255, (int)(60 * alpha)));
        // The handle never gets shorter than a twentieth of the track. Value then moves it through
        // the free room: on a track of 200 with size 0.25 the handle is 50, and 0.5 puts it 75
        // from the start.
        float size = Math.Clamp(bar.Size, 0.05f, 1f);
        Rectangle handle = bar.Vertical
            ? new Rectangle(r.X, r.Y + (r.Height - r.Height * size) * bar.Value, r.Width, r.Height * size)
            : new Rectangle(r.X + (r.Width - r.Width * size) * bar.Value, r.Y, r.Width * size, r.Height);
        Raylib.DrawRectangleRounded(handle, 1, 10, new RColor(255, 255, 255, (int)(225 * alpha)));
    }

    private static void DrawToggle(UiToggle t, Rectangle r, float alpha)
    {
        // Takes the largest pill of 1.8 to 1 that fits: in 100 by 50 it is 90 by 50, centred with
        // 5 to spare on each side.
        float h = MathF.Min(r.Height, r.Width / 1.8f), w = h * 1.8f;
        var pill = new Rectangle(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
        var on = new RColor(46, 160, 87, (int)(255 * alpha));
        var off = new RColor(150, 158, 175, (int)(255 * alpha));
        Raylib.DrawRectangleRounded(pill, 1, 12, t.IsOn ? on : off);
        float kx = t.IsOn ? pill.X + w - h / 2 : pill.X + h / 2;
        Raylib.DrawCircleV(new Vector2(kx, pill.Y + h / 2 + h * 0.05f), h * 0.42f, new RColor(0, 0, 0, (int)(50 * alpha)));
        Raylib.DrawCircleV(new Vector2(kx, pill.Y + h / 2), h * 0.4f, new RColor(255, 255, 255, (int)(255 * alpha)));
    }

    /// <summary>Where a button's icon is drawn: at its left beside a label, in its middle without one.</summary>
    internal static UiScreenRect IconBox(UiScreenRect r, bool labelled)
    {
        // Sized from the height alone. A 200 by 50 button with a label gets a 28 pixel icon at x
        // 13.5; without one, 30 pixels at x 85.
        float size = r.Height * (labelled ? 0.56f : 0.6f);
        return labelled
            ? new UiScreenRect(r.X + r.Height * 0.5f - size / 2 + r.Height * 0.05f, r.Y + (r.Height - size) / 2, size, size)
            : new UiScreenRect(r.X + (r.Width - size) / 2, r.Y + (r.Height - size) / 2, size, size);
    }

    private void DrawIcon(string icon, Rectangle r, UiNode node, float alpha)
    {
        // Looks at direct children, not deeper ones; an inactive or empty label leaves the icon
        // centred.
        bool labelled = node.Object.Children.Any(c => c.ActiveSelf && c.GetComponent<UiText>() is { Text.Length: > 0 });
        var at = IconBox(new UiScreenRect(r.X, r.Y, r.Width, r.Height), labelled);
        var box = new Rectangle(at.X, at.Y, at.Width, at.Height);
        // White on coloured buttons; dark ink on a light one, where white would vanish.
        var img = node.Object.GetComponent<UiImage>();
        float fade = img?.FadeAlpha ?? 1;
        var back = img?.Color ?? Sleighbound.Engine.Core.Color.Black;
        // Weighs the channels by perceived brightness: pure yellow scores 0.89 and gets dark ink,
        // pure green 0.59 and stays white. Icons that aren't plain white keep their own colours
        // through the white tint, and a button without an image counts as black.
        bool light = Pictures.IsWhite(icon) && back.A > 0.5f && 0.3f * back.R + 0.59f * back.G + 0.11f * back.B > 0.75f;
        var tint = light ? new RColor(35, 43, 61, (int)(255 * alpha * fade)) : new RColor(255, 255, 255, (int)(255 * alpha * fade));
        pictures.Draw(icon, box, tint, log);
    }

    // ---- Text -----------------------------------------------------------------------------------

    private void DrawText(UiText t, Rectangle r, float ppu, float alpha)
    {
        float a = t.FadeAlpha * alpha * t.Color.A;
        if (a <= 0.003f || t.Text.Length == 0) return;
        float px = TextFit.PixelSize(t.FontSize, ppu);
        // Opacity goes into the colour because layout pieces store their colours, so a fading text
        // is laid out anew whenever its alpha byte changes.
        var col = Colors.ToRaylib(t.Color with { A = 1 }, a);
        var cache = texts.GetOrCreateValue(t);
        // Half a pixel of play keeps tiny size changes from re-wrapping the text. The stored size
        // is the one last laid out, so slow drift still counts: from 100, a width of 100.3 is kept
        // and 100.6 rebuilds.
        if (cache.Layout == null || cache.Text != t.Text || cache.Pixel != px || MathF.Abs(cache.Width - r.Width) > 0.5f ||
            MathF.Abs(cache.Height - r.Height) > 0.5f ||
            cache.Bold != t.Bold || cache.Rich != t.RichText || cache.Wrap != t.Wrap || !SameColor(cache.Color, col) ||
            cache.Cjk?.Texture.Id != fonts.Cjk?.Texture.Id)
        {
            cache.Layout = TextFit.Layout(fonts, t, px, col, r.Width, r.Height);
            // Pixel keeps the size asked for, not the one TextFit may have shrunk to; comparing
            // against the shrunk size would rebuild such a text every frame.
            cache.Text = t.Text; cache.Pixel = px; cache.Width = r.Width; cache.Height = r.Height; cache.Bold = t.Bold; cache.Rich = t.RichText;
            cache.Wrap = t.Wrap; cache.Color = col; cache.Cjk = fonts.Cjk;
        }
        RColor? shadow = t.ShadowColor.A > 0 ? Colors.ToRaylib(t.ShadowColor, t.FadeAlpha * alpha) : null;
        cache.Layout.Draw(r, t.Align, shadow, MathF.Max(1, cache.Layout.PixelSize * 0.06f));
    }

    // ---- Immediate-mode buttons of test builds ---------------------------------------------

    private void DrawDebugButtons(Runtime runtime, bool reportPresses)
    {
        var input = runtime.Input;
        // The kept list is not touched by a press that adds or removes buttons.
        foreach (var b in debugButtons.Of(runtime))
        {
            var r = new Rectangle(b.Area.X, b.Area.Y, b.Area.Z, b.Area.W);
            bool inside = Raylib.CheckCollisionPointRec(input.PointerPosition, r);
            var back = inside && input.GetPointer() ? new RColor(40, 48, 70, 235) : inside ? new RColor(90, 100, 125, 225) : new RColor(60, 68, 92, 215);
            Raylib.DrawRectangleRounded(r, 0.2f, 6, back);
            Raylib.DrawRectangleRoundedLinesEx(r, 0.2f, 6, 1.5f, new RColor(255, 255, 255, 120));
            // Built afresh each frame and without TextFit, so a long label wraps but isn't shrunk.
            // Text is 21 pixels on a button 50 high and stops growing at 26.
            var layout = TextLayout.Build(fonts, b.Label, false, false, MathF.Min(26, r.Height * 0.42f), RColor.White, r.Width - 8, true);
            layout.Draw(r, TextAlign.Center, null, 0);
            // Fires on release inside the button, wherever the press began.
            if (reportPresses && inside && input.GetPointerUp()) b.OnPressed.Invoke(b.Log);
        }
    }

    /// <summary>
    /// Cached layouts still refer to these fonts, so Draw must not be called afterwards.
    /// </summary>
    public void Dispose()
    {
        pictures.Dispose();
        fonts.Dispose();
    }

    // Field by field: raylib's colour has only the boxing Equals, and this runs for every text every frame.
    private static bool SameColor(RColor a, RColor b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;
}
