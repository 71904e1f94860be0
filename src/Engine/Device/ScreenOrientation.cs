/*
 * Screen orientations; DeviceInfo reports a square window as LandscapeLeft, not Portrait.
 */
namespace Platform.Device;

public enum ScreenOrientation { Portrait, LandscapeLeft }
