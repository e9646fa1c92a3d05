namespace Whiskball.Game.Core;

/// <summary>Which data a <see cref="LoadingEvents"/> announces as loaded.</summary>
public enum LoadingKey
{
    SettingData = 0,
    GunData = 1,
    BackgroundData = 2,
    SceneViews = 3,
}
