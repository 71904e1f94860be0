using Platform;

namespace QDRuna.Home;

/// <summary>A car model: its wheels turn while it drives and stand still while it is parked.</summary>
public class MapCarObject : Behaviour
{
    public MapCarWheel[] _wheels = [];

    public void SetWheelRotate(bool needRotate)
    {
        if (_wheels.Length == 0) AddWheels();
        foreach (var wheel in _wheels)
            if (wheel != null && !wheel.IsDestroyed) wheel.SetPause(!needRotate);
    }

    /// <summary>Takes the wheels found on the model's descendants.</summary>
    public void AddWheels() => _wheels = GameObject.GetComponentsInChildren<MapCarWheel>(true);
}
