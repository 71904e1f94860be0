using Platform;

namespace QDRuna.Home;

/// <summary>One lamp of a lamp decor: its lit and unlit looks, one shown at a time.</summary>
public sealed class MapLamp : Behaviour
{
    public GameObject? lampLightOn;
    public GameObject? lampLightOff;

    protected override void Awake() => FindLights();

    /// <summary>The looks by name, for a lamp switched before it has woken.</summary>
    void FindLights()
    {
        lampLightOn ??= Transform.Find("LightOn")?.GameObject;
        lampLightOff ??= Transform.Find("LightOff")?.GameObject;
    }

    public void SetLightOn(bool on)
    {
        FindLights();
        lampLightOn?.SetActive(on);
        lampLightOff?.SetActive(!on);
    }

    public bool IsLightOn => lampLightOn?.ActiveSelf == true;
}
