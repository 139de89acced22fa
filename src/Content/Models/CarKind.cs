namespace Sleighbound.Content.Models;

/// <summary>The kinds of car <see cref="Cars.Build"/> makes.</summary>
public enum CarKind
{
    /// <summary>Small, short, a steep back.</summary>
    Hatchback,
    /// <summary>Tall panel van with a short bonnet.</summary>
    Van,
    /// <summary>A cab and an open bed with gifts in it.</summary>
    Pickup,
    /// <summary>A long estate with a gift tied on its roof rack.</summary>
    Wagon,
}
