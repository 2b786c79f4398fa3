using System.Globalization;

namespace module.main;

/// <summary>Keeps a slider and a text input showing the same number.</summary>
public sealed class SliderValueView : Component
{
    [Setting]
    public Slider? slider;

    [Setting]
    public TextField? inputField;

    /// <summary>Writes the slider's value into the input.</summary>
    public void SetText()
    {
        if (slider is not null && inputField is not null)
            inputField.Text = slider.Value.ToString("0.##", CultureInfo.InvariantCulture);
    }

    /// <summary>Reads the input into the slider; a text that is no number changes nothing.</summary>
    public void SetSliderValue()
    {
        if (slider is not null && inputField is not null && BattleTestTools.ParseNumber(inputField.Text) is { } value)
            slider.Value = value;
    }
}
