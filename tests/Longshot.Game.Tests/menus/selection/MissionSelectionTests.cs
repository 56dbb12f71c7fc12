/*
 * Checks how the mission selection turns saved progress into a shown contract, level, briefing and
 * gun requirement, and what its buttons write back to the save state. The constructor wires the
 * component to a bare panel that is still switched off; a test sets the progress it needs and then
 * calls Show, which opens the panel. In the state, current_mission holds the number of missions
 * done in each contract, so 10 means finished, and selected_mission counts from zero while the
 * level label counts from one.
 */
namespace Longshot.Game.Tests;

public sealed class MissionSelectionTests : IDisposable
{
    private readonly MenuFixture _f = new();
    private readonly SceneObject _panel;
    private readonly MissionSelection _selection;
    private readonly UiButton[] _buttons = new UiButton[3];

    public MissionSelectionTests()
    {
        var w = _f.World;
        _panel = w.CreateObject("Selection");
        // Kept inactive while the fields are filled in, so the component does not come to life
        // before its texts, buttons and save state are set.
        _panel.SetActive(false);
        using (w.BeginBuild())
        {
            _selection = _panel.AddComponent<MissionSelection>();
            _selection.saveDate = _f.State;
            _selection.selected_contract_text = _panel.CreateChild("Title").AddComponent<UiText>();
            _selection.RequiredGunText = _panel.CreateChild("Requirement").AddComponent<UiText>();
            _selection.selcted_level_text = _panel.CreateChild("Level").AddComponent<UiText>();
            _selection.Target_info = _panel.CreateChild("Briefing").AddComponent<UiText>();
            for (int i = 0; i < 3; i++)
            {
                var button = _panel.CreateChild("Contract" + (i + 1));
                _buttons[i] = button.AddComponent<UiButton>();
                // Only the first contract starts unlocked, so a second or third button found
                // interactable later was unlocked by the selection itself.
                _buttons[i].Interactable = i == 0;
                _selection.current_missions_button[i] = button;
            }
        }
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Opening the panel is what makes the selection pick a contract from the saved progress, so
    /// progress has to be set before this call.
    /// </summary>
    private void Show()
    {
        _panel.SetActive(true);
        _f.Step();
    }

    private string LevelText => _selection.selcted_level_text!.Text;
    private string Briefing => _selection.Target_info!.Text;

    [Fact]
    public void Three_of_ten_done_shows_the_frontier_and_browses_back_to_one()
    {
        // Three done puts the frontier at index 3, which the label shows as 4.
        _f.State.current_mission[0] = 3;
        Show();
        Assert.Equal("4 / 10", LevelText);
        Assert.Equal(_f.State.contract_1_info[3], Briefing);
        Assert.Equal(3, _f.State.selected_mission);
        Assert.Equal("Primary", _selection.selected_contract_text!.Text);

        // The frontier is the last mission open to the player, so going forward from it changes
        // nothing.
        _selection.next_leve();
        Assert.Equal("4 / 10", LevelText);
        Assert.Equal(3, _f.State.selected_mission);

        // Three presses go from index 3 to 0; the other two check that it stops there.
        for (int i = 0; i < 5; i++) _selection.previous_level();
        Assert.Equal("1 / 10", LevelText);
        Assert.Equal(0, _f.State.selected_mission);
        Assert.Equal(_f.State.contract_1_info[0], Briefing);
    }

    [Fact]
    public void A_finished_contract_shows_its_last_mission_and_needs_two_back_presses()
    {
        _f.State.current_mission[0] = 10;
        _f.State.selectedGun = 0;
        Show();
        // Contract 2 is next, so it is shown; load contract 1 by hand to look at the finished one.
        Assert.Equal("Terror", _selection.selected_contract_text!.Text);
        Assert.Equal("Required M24 or Advanced", _selection.RequiredGunText!.Text);
        Assert.True(_buttons[1].Interactable);
        Assert.False(_buttons[2].Interactable);

        _selection.load_contract_1();
        Assert.Equal("10 / 10", LevelText);
        Assert.Equal(9, _f.State.selected_mission);
        _selection.next_leve();
        Assert.Equal("10 / 10", LevelText);
        // The first press back leaves the label at 10 and only the second moves it, to index 8.
        // Making one press enough would fail here.
        _selection.previous_level();
        Assert.Equal("10 / 10", LevelText);
        _selection.previous_level();
        Assert.Equal("9 / 10", LevelText);
        Assert.Equal(8, _f.State.selected_mission);
    }

    [Fact]
    public void All_finished_loads_nothing_and_unlocks_both_buttons()
    {
        for (int c = 0; c < 3; c++) _f.State.current_mission[c] = 10;
        _f.State.selected_contract = 1;
        _f.State.selected_mission = 4;
        // A marker text: finding it unchanged after opening shows that no contract was loaded over
        // it.
        _selection.Target_info!.Text = "before";
        Show();
        Assert.Equal("before", Briefing);
        Assert.Equal(1, _f.State.selected_contract);
        Assert.Equal(4, _f.State.selected_mission);
        Assert.True(_buttons[1].Interactable);
        Assert.True(_buttons[2].Interactable);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void With_every_contract_finished_the_arrows_show_the_contract_play_starts(int contract)
    {
        for (int c = 0; c < 3; c++) _f.State.current_mission[c] = 10;
        _f.State.selected_contract = contract;
        _f.State.selected_mission = 4;
        Show();
        string[] briefings = contract switch { 0 => _f.State.contract_1_info, 1 => _f.State.contract_2_info, _ => _f.State.contract_3_info };

        // Opening loads nothing when all is finished, so the arrows have to work from the contract
        // held in the save state. The briefing is looked up by whatever index the press leaves
        // there, so the test demands that text and state agree, not a particular mission.
        _selection.next_leve();
        Assert.Equal(contract, _f.State.selected_contract);
        Assert.Equal(briefings[_f.State.selected_mission], Briefing);
        _selection.next_leve();
        _selection.previous_level();
        Assert.Equal(contract, _f.State.selected_contract);
        Assert.Equal(briefings[_f.State.selected_mission], Briefing);
        Assert.Equal($"{_f.State.selected_mission + 1} / 10", LevelText);
    }

    /// <summary>
    /// The rows fix the lowest gun index that meets each contract: none for the first, 1 for the
    /// second and 2 for the third. Index 1 therefore clears the message on contract 2 but not on
    /// contract 3.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "Required M24 or Advanced")]
    [InlineData(2, 1, "")]
    [InlineData(3, 0, "Required SVD or Advanced")]
    [InlineData(3, 1, "Required SVD or Advanced")]
    [InlineData(3, 2, "")]
    [InlineData(1, 0, "")]
    public void Requirement_text_is_cleared_when_met(int contract, int gun, string expected)
    {
        Show();
        _f.State.selectedGun = gun;
        // Showing contract 3 first must not leave its message behind for the next contract.
        _selection.load_contract_3();
        switch (contract)
        {
            case 1: _selection.load_contract_1(); break;
            case 2: _selection.load_contract_2(); break;
            default: _selection.load_contract_3(); break;
        }
        Assert.Equal(expected, _selection.RequiredGunText!.Text);
    }
}
