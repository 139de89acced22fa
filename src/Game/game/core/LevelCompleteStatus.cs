/// <summary>How the last level ended; carried into the result scene.</summary>
public enum LevelCompleteStatus
{
    Successful = 0,
    Fail = 1,
}
