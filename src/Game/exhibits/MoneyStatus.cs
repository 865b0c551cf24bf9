/// <summary>Where a pickup is in its life: lying or waiting, flying to its target, or received and gone.</summary>
public enum MoneyStatus
{
    INIT = 0,
    MOVING = 1,
    CATCHED = 2,
}
