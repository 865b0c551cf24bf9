/// <summary>What a successful login answers: the key of the logged-in entity.</summary>
public sealed record PlayfabLoginResult(string EntityId, string EntityType);
