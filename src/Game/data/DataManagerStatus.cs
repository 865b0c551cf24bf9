/// <summary>The outcome of the first load: INIT until it ran, FAILED only when it raised an error.</summary>
public enum DataManagerStatus
{
    INIT = 0,
    SUCCESS = 1,
    FAILED = 2,
}
