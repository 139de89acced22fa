using Sleighbound.Engine.Core;
using Sleighbound.Packages.Figures;

/// <summary>The name of one bool parameter that <see cref="MyAnimatorController"/> can flip.</summary>
public struct AnimatorOptions
{
    [NamedBy(typeof(AnimatorParameters))] public string nameOfParameter;

    public AnimatorOptions(string name) => nameOfParameter = name;
}
