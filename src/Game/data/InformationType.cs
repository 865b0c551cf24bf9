/// <summary>The badge a record shows on its buttons and list entries.</summary>
public enum InformationType
{
    NONE = 0,
    UPDATE = 1,
    NEW = 2,
    ERROR = 3,
}
