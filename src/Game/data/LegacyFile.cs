/// <summary>
/// Reads a record's legacy save file, when there is one. The reader is closed whether or not
/// reading failed; a failure goes on to the caller, which is how a damaged old save fails the load.
/// </summary>
internal static class LegacyFile
{
    /// <summary>False, reading nothing, when the record has no legacy file.</summary>
    public static bool Read(Data dt, Action<SaveFileReader> read)
    {
        if (!SaveFileReader.Exists(dt.GetFileName(false))) return false;
        var reader = SaveFileReader.Open(dt.GetFileSetting());
        try
        {
            read(reader);
        }
        finally
        {
            reader.Close();
        }
        return true;
    }
}
