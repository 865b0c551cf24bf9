/// <summary>A listener of <see cref="GameEventMgr"/>: the combined event key and the sender's parameters.</summary>
public delegate void OnEvent(int key, object[] param);
