using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Ui;

/// <summary>
/// The pictures the window draws, by name: what a UI image's picture or a button's icon may name. A name
/// outside these shows the player a plain tile, so the content check holds every picture to this list and
/// the window has a drawing for each.
/// </summary>
public static class PictureNames
{
    public const string Coin = "coin";
    public const string Coins = "coins";
    public const string Star = "star";
    public const string StarEmpty = "star_empty";
    public const string Gift = "gift";
    public const string Play = "play";
    public const string Home = "home";
    public const string Retry = "retry";
    public const string Settings = "settings";
    public const string Pause = "pause";
    public const string ArrowLeft = "arrow_left";
    public const string ArrowRight = "arrow_right";
    public const string ArrowUp = "arrow_up";
    public const string ArrowDown = "arrow_down";
    public const string Sound = "sound";
    public const string SoundOff = "sound_off";
    public const string Music = "music";
    public const string Close = "close";
    public const string Check = "check";
    public const string Lock = "lock";
    public const string Snowflake = "snowflake";
    public const string Horse = "horse";
    public const string Deer = "deer";
    public const string Sleigh = "sleigh";
    public const string Video = "video";
    public const string Wifi = "wifi";
    public const string Exit = "exit";
    public const string Info = "info";
    public const string Clock = "clock";
    public const string Rate = "rate";
    public const string Tree = "tree";
    public const string Trophy = "trophy";
    public const string Medal = "medal";
    public const string Map = "map";
    public const string Santa = "santa";
    public const string Marker = "marker";
    public const string Chimney = "chimney";
    public const string Bell = "bell";

    public static IReadOnlySet<string> All { get; } = Vocabulary.Of(typeof(PictureNames));
}
