/// <summary>One strip of the results' scrolling background, repeating every <see cref="Size"/> units at its own rate.</summary>
public class GameResultBg : ObjectBase
{
    const float BaseX = -170f;

    public float Size = 320f;
    public float Rate = 1f;
    float _distance;

    public float Distance => _distance;

    public void UpdateView(float distance)
    {
        _distance = distance;
        float x = -Rate * distance;
        if (Size > 0f) x %= Size;
        Transform.LocalPositionX(x + BaseX);
    }
}
