/// <summary>The name of one bool parameter that <see cref="MyAnimatorController"/> can flip.</summary>
public struct AnimatorOptions
{
    public string nameOfParameter;

    public AnimatorOptions(string name) => nameOfParameter = name;
}
