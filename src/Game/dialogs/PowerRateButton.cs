/// <summary>
/// The dig screen's damage-rate button. So far it is what the rock field needs of it: a refresh
/// reads the saved rate, and its click is bound to the rock field's rate switch.
/// </summary>
public class PowerRateButton : WorldButton
{
    PowerRate _rate = PowerRate.SINGLE;

    public PowerRate Rate => _rate;

    public void UpdateView(bool isAnim) => _rate = DataManager.Instance.Player.DigRate.Value;
}
