/// <summary>The mode of the transfer id dialog: none yet, showing a new id, or taking one typed in.</summary>
public enum DataTransferIdDialogType
{
    INIT = 0,
    SHOW = 1,
    INPUT = 2,
}
