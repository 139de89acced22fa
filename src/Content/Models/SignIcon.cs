namespace Sleighbound.Content.Models;

/// <summary>The pictures a sign can show, drawn as flat shapes (<see cref="Signs"/>).</summary>
public enum SignIcon
{
    Gift,
    Tree,
    Star,
    Bell,
    Cup,
    /// <summary>Points right as seen from the sign's front.</summary>
    Arrow,
}
