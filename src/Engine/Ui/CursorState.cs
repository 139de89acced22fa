using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Ui;

/// <summary>Whether the game wants the mouse cursor locked to the window and hidden (free-look tools); the window applies it.</summary>
public sealed class CursorState
{
    public bool Locked { get; set; }

    public static CursorState Of(Runtime runtime) => runtime.Service(_ => new CursorState());
}
