/// <summary>One entry of a backend user's key-value data.</summary>
public sealed record UserDataRecord(string Value);
