/// <summary>What a successful login answers: the key of the logged-in entity, and whether the login made the account.</summary>
public sealed record PlayfabLoginResult(string EntityId, string EntityType, bool NewlyCreated);
