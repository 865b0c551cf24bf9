/// <summary>
/// A person's sex, numbered from 1, so an unset value of 0 matches neither.
/// </summary>
public enum PersonSex
{
    MALE = 1,
    FEMALE = 2,
}
