namespace Halvenor.Server;

// csharpier-ignore
static partial class BotLines
{
    /// <summary>Two bots take turns with the lines of one exchange.</summary>
    public static readonly string[][] Exchanges =
    [
        ["What would you do with the prize, {you}?", "Buy a house with no cameras in it.", "I'd miss the attention."],
        ["Somebody snores like a lawnmower.", "It's you, {you}. It has always been you."],
        ["Does anyone know what day it is?", "It feels like a Tuesday.", "They all feel like a Tuesday."],
        ["I miss my dog.", "What's it called?", "Gerald. He'd be winning this by now."],
        ["Do you trust {other}?", "About as far as I can throw the fridge."],
        ["I'm not here to make friends.", "You made everyone pancakes this morning.", "Strategic pancakes."],
        ["Be honest, {you}. How's my hair?", "It's certainly up there on your head."],
        ["I had a dream I got evicted by a goose.", "Did it have the votes?", "It was unanimous."],
        ["Who finished the biscuits?", "I'd like to speak to my lawyer."],
        ["What did you do before all this, {you}?", "I sold sofas. I judge ours daily."],
        ["Do you think the viewers like us?", "My mum does. Most days."],
        ["I've got a master plan.", "Go on then.", "Step one is having a master plan."],
        ["{other} has been very quiet today.", "It's always the quiet ones."],
        ["Pineapple on pizza. Discuss.", "Yes, and I'll go to the vote over it.", "And to think I liked you."],
        ["I keep reaching for my phone.", "I tried to scroll a cereal box earlier."],
        ["If I'm head of house, things will change.", "Such as?", "Mainly who gets the good towel."],
        ["What's your hidden talent, {you}?", "I can fall asleep anywhere.", "That's not hidden."],
        ["I waved at a camera and it nodded.", "That's the closest friendship in this house."],
        ["Would you rather lose the pool or the kettle?", "The pool. Don't be ridiculous."],
        ["I'm brilliant at quizzes, you know.", "Capital of Australia?", "I'm brilliant at other quizzes."],
        ["We should form an alliance, {you}.", "You've just said that in front of everyone.", "A very open alliance."],
        ["The diary room chair is so comfy.", "That's how they get you talking."],
        ["First thing you'll eat when you're out?", "Chips. In silence. Alone."],
        ["I think I'm the villain this season.", "You apologised to a door yesterday."],
        ["Has anyone seen my other shoe?", "Have you tried the pool?", "Why would it be in the... oh."],
        ["I'm going to start working out tomorrow.", "You said that yesterday.", "And I stand by it."],
        ["Who do you reckon wins this, {you}?", "Apart from me? {other}, annoyingly."],
        ["I taught myself to juggle this morning.", "Is that where the eggs went?"],
        ["Tell me a secret, {you}.", "I only applied for the free bed."],
        ["My family will be watching this.", "Wave, then.", "Hi, Nan. Don't believe the edit."],
        ["I reckon there's a twist coming.", "You say that every time the fridge hums."],
        ["Is it bad that I've named the plants?", "Only if they've started answering."],
        ["I could hold on to a pole for hours.", "You got tired holding the remote."],
        ["What's your karaoke song, {you}?", "Anything with a key change. I like danger."],
        ["I saw {other} practising a victory speech.", "Was I thanked?", "You were not."],
        ["I'm never being a have-not again.", "That's what they all say."],
        ["Do you ever forget about the microphones?", "Only when I'm saying something awful."],
        ["You're alright, you know, {you}.", "What do you want?", "Your vote, eventually."],
        ["I've counted the ceiling tiles.", "And?", "I got two different answers. Big day tomorrow."],
        ["If you were a biscuit, which one?", "One that survives a dunking. Like me at evictions."],
    ];
}
