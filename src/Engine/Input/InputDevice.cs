namespace Sleighbound.Engine.Input;

/// <summary>What the player last played with: prompts name that device's keys or buttons.</summary>
public enum InputDevice { Keyboard, Pad, Pointer }
