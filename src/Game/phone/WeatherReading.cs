namespace VezRanger.Game.Phone;

/// <summary>What the phone and the map show of the weather: its kind ("CLEAR", "LIGHT_RAIN"…) and the air's and the felt temperature.</summary>
public readonly record struct WeatherReading(string Kind, float Temperature, float Felt);
