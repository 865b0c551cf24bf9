/// <summary>A level record whose next level is of its own concrete type.</summary>
public class LevelData<T> : LevelData where T : LevelData
{
    protected LevelData(int level) : base(level) { }

    public new T? Next => base.Next as T;
}
