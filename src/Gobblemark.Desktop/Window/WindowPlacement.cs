namespace Gobblemark.Desktop;

/// <summary>Where the first window goes and how big it is: the last run's window if it is still on a screen, else one that fits.</summary>
public static class WindowPlacement
{
    /// <summary>The share of the monitor's height a new window takes, leaving room for panels and the title bar.</summary>
    public const double ScreenShare = 0.9;

    /// <summary>The window's smallest size, so the game area never shrinks to nothing.</summary>
    public const int MinWidth = Letterbox.AspectWidth * 10, MinHeight = Letterbox.AspectHeight * 10;

    const int TitleBarHeight = 32;

    public readonly record struct Box(int X, int Y, int Width, int Height)
    {
        public bool Overlaps(Box o) => X < o.X + o.Width && o.X < X + Width && Y < o.Y + o.Height && o.Y < Y + Height;
    }

    /// <summary>
    /// The window's box on the given monitors (the first is the one it opens on): the size asked for,
    /// else the last run's, else 9:16 at most <see cref="ScreenShare"/> of the monitor's height and
    /// width; the last run's position when its title bar would be on a monitor, else centred.
    /// </summary>
    public static Box Choose(int? width, int? height, WindowSettings? saved, IReadOnlyList<Box> monitors)
    {
        var monitor = monitors.Count > 0 ? monitors[0] : new Box(0, 0, 540 * 2, 960);
        int w, h;
        if (width != null || height != null)
        {
            // One of the two is given.
            w = width ?? (int)Math.Round(height!.Value * (double)Letterbox.AspectWidth / Letterbox.AspectHeight);
            h = height ?? (int)Math.Round(width!.Value * (double)Letterbox.AspectHeight / Letterbox.AspectWidth);
        }
        else if (saved != null)
        {
            (w, h) = (saved.Width, saved.Height);
        }
        else
        {
            h = (int)(monitor.Height * ScreenShare);
            w = (int)Math.Round(h * (double)Letterbox.AspectWidth / Letterbox.AspectHeight);
            int maxWidth = (int)(monitor.Width * ScreenShare);
            if (w > maxWidth) (w, h) = (maxWidth, (int)Math.Round(maxWidth * (double)Letterbox.AspectHeight / Letterbox.AspectWidth));
        }
        w = Math.Max(MinWidth, w);
        h = Math.Max(MinHeight, h);

        if (saved != null)
        {
            // The title bar must be on a monitor, or the player could not take hold of the window.
            var titleBar = new Box(saved.X, saved.Y, w, TitleBarHeight);
            if (monitors.Any(m => m.Overlaps(titleBar))) return new Box(saved.X, saved.Y, w, h);
        }
        return new Box(monitor.X + (monitor.Width - w) / 2, monitor.Y + Math.Max(0, (monitor.Height - h) / 2), w, h);
    }
}
