/// <summary>One file of a backend entity: its name, its size in bytes and, in a file list, the address it downloads from ("" otherwise).</summary>
public sealed record PlayfabFileMetadata(string FileName, long Size, string DownloadUrl);
