/// <summary>The strength of a haptic pulse.</summary>
public enum FeedbackType
{
    Light = 1,
    Medium = 2,
    Heavy = 3,
}
