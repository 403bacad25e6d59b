#!/usr/bin/env bash
# Builds everything, checks the formatting, runs every test, then plays the real window under a virtual
# display. Ends on one line "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"

passed=0
failed=0
config=Release
log_dir=artifacts/test
mkdir -p "$log_dir"

note() { printf '== %s\n' "$*"; }
pass() { passed=$((passed + 1)); printf 'PASS %s\n' "$*"; }
fail() { failed=$((failed + 1)); printf 'FAIL %s\n' "$*"; }
finish() { printf '%d passed, %d failed\n' "$passed" "$failed"; [ "$failed" -eq 0 ]; exit $?; }

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET SDK 10 is needed: install it and run ./test.sh again."
  fail "dotnet present"
  finish
fi

# The art check needs python3; the window checks need an X server without a screen and software OpenGL.
window_packages=(python3 xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 libxext6)
missing=()
command -v python3 >/dev/null 2>&1 || missing+=(python3)
command -v Xvfb >/dev/null 2>&1 || missing+=(xvfb)
ldconfig -p 2>/dev/null | grep -q 'libGL.so.1' || missing+=(libgl1)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] || ls /usr/lib/*/dri/*swrast* >/dev/null 2>&1 || missing+=(libgl1-mesa-dri)
if [ ${#missing[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    note "installing ${window_packages[*]}"
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${window_packages[@]}") >"$log_dir/apt.log" 2>&1 \
      || echo "apt-get failed; see $log_dir/apt.log"
  else
    echo "The window checks need: ${window_packages[*]} (install them with your package manager)."
  fi
fi

note "build ($config)"
if dotnet build CoilVale.sln -c "$config" -nologo -v q >"$log_dir/build.log" 2>&1; then
  pass "build with warnings as errors"
else
  grep -E 'error|warn' "$log_dir/build.log" | sort -u | head -40
  fail "build"
  finish
fi

note "format"
if dotnet format whitespace CoilVale.sln --verify-no-changes >"$log_dir/format.log" 2>&1; then
  pass "formatting"
else
  head -40 "$log_dir/format.log"
  fail "formatting (run: dotnet format whitespace CoilVale.sln)"
fi

note "art"
# The art scripts, run on a copy of their inputs, must write exactly the committed SVGs and rigs, and the atlases
# must be what the art build makes of art/.
art_tmp=$(mktemp -d)
content=Assets/GameMain/ZResources
mkdir -p "$art_tmp/tools" "$art_tmp/$content"
cp -r tools/art "$art_tmp/tools/"
cp -r art "$art_tmp/"
cp -r "$content/DataTables" "$content/Entity" "$art_tmp/$content/"
find "$content/UI" -name '*.atlas.json' -exec cp --parents {} "$art_tmp/" \;
: >"$log_dir/art-scripts.log"
art_ok=1
for script in gen_ui battle_food battle_maps battle_pickups battle_effect_rigs snake_body snake_face_parts snake_rigs face_icons; do
  if ! python3 "$art_tmp/tools/art/$script.py" >>"$log_dir/art-scripts.log" 2>&1; then
    tail -5 "$log_dir/art-scripts.log"
    art_ok=0
  fi
done
diff -r art "$art_tmp/art" >"$log_dir/art-diff.log" || art_ok=0
diff -r "$content/Entity" "$art_tmp/$content/Entity" >>"$log_dir/art-diff.log" || art_ok=0
if [ "$art_ok" = 1 ]; then
  pass "art scripts write the committed art"
else
  head -40 "$log_dir/art-diff.log"
  fail "art scripts and committed art differ (run the scripts in tools/art, then the art build)"
fi
rm -rf "$art_tmp"
if dotnet tools/CoilVale.ArtBuild/bin/$config/net10.0/CoilVale.ArtBuild.dll --check >"$log_dir/art-build.log" 2>&1; then
  pass "atlases up to date with art/"
else
  tail -20 "$log_dir/art-build.log"
  fail "atlases are stale (run: dotnet run --project tools/CoilVale.ArtBuild)"
fi

note "tests"
for project in tests/*/*.csproj; do
  name=$(basename "$project" .csproj)
  out="$log_dir/$name.log"
  dotnet test "$project" -c "$config" --no-build -nologo -v q >"$out" 2>&1
  summary=$(grep -E '^(Passed|Failed)!' "$out" | tail -1)
  p=$(sed -nE 's/.*Passed: *([0-9]+).*/\1/p' <<<"$summary")
  f=$(sed -nE 's/.*Failed: *([0-9]+),.*/\1/p' <<<"$summary")
  if [ -z "$p" ]; then
    tail -30 "$out"
    fail "$name did not report"
    continue
  fi
  passed=$((passed + p))
  failed=$((failed + ${f:-0}))
  printf '%s: %s\n' "$name" "$summary"
  [ "${f:-0}" = 0 ] || grep -E '\[FAIL\]|Error Message|Assert' "$out" | head -40
done

note "scripts without a window"
# Headless runs listen to the game as well: a script can check what is heard, and the recording is kept.
for script in tools/ci/*.play; do
  wav="$log_dir/headless-$(basename "$script" .play).wav"
  if timeout 600 dotnet tools/CoilVale.Harness/bin/$config/net10.0/CoilVale.Harness.dll play "$script" --audio "$wav" >"$log_dir/headless-$(basename "$script").log" 2>&1; then
    pass "headless: $script"
  else
    grep -v '^ALSA' "$log_dir/headless-$(basename "$script").log" | tail -20
    fail "headless: $script"
  fi
done

note "soak without a window"
# A seeded monkey plays two game minutes: clicks, battles, clock jumps and restarts on one save. Seed 6 leaves the
# first game in time to see the home screen and its screens, a second battle and a restart.
if timeout 600 dotnet tools/CoilVale.Harness/bin/$config/net10.0/CoilVale.Harness.dll soak --minutes 2 --seed 6 >"$log_dir/soak.log" 2>&1; then
  pass "soak: 2 game minutes, seed 6"
else
  grep -v '^ALSA' "$log_dir/soak.log" | tail -20
  fail "soak: 2 game minutes, seed 6"
fi

note "real window under a virtual display"
if command -v Xvfb >/dev/null 2>&1; then
  display=":$((90 + RANDOM % 100))"
  Xvfb "$display" -screen 0 1600x900x24 -nolisten tcp >"$log_dir/xvfb.log" 2>&1 &
  xvfb_pid=$!
  sleep 1
  export DISPLAY="$display"
  harness=(dotnet tools/CoilVale.Harness/bin/$config/net10.0/CoilVale.Harness.dll)
  for script in tools/ci/*.play; do
    if timeout 600 "${harness[@]}" play "$script" --window --audio "$log_dir/$(basename "$script" .play).wav" >"$log_dir/$(basename "$script").log" 2>&1; then
      pass "window: $script"
    else
      grep -v '^ALSA' "$log_dir/$(basename "$script").log" | tail -20
      fail "window: $script"
    fi
  done

  # The program itself: it must still be running after a while, log no error, and stop cleanly on SIGTERM.
  game_log="$log_dir/game.log"
  dotnet src/CoilVale.Desktop/bin/$config/net10.0/CoilVale.dll >"$game_log" 2>&1 &
  game_pid=$!
  sleep 8
  if kill -0 "$game_pid" 2>/dev/null; then
    kill -TERM "$game_pid"
    if wait "$game_pid"; then
      if grep -qE '^\[(Error|Exception)\]' "$game_log"; then
        grep -E '^\[(Error|Exception)\]' "$game_log" | head -10
        fail "game run logged errors"
      else
        pass "game runs and quits on SIGTERM"
      fi
    else
      tail -20 "$game_log"
      fail "game exit code after SIGTERM"
    fi
  else
    grep -v '^ALSA' "$game_log" | tail -20
    fail "game exited early"
  fi
  kill "$xvfb_pid" 2>/dev/null
  wait "$xvfb_pid" 2>/dev/null
else
  fail "window checks: Xvfb is not installed"
fi

note "labels fit their boxes"
# Every gallery state without a window, in languages with long words, other scripts and right to left; the
# languages run side by side.
fit_languages=(English German Russian Japanese Arabic)
fit_pids=()
for language in "${fit_languages[@]}"; do
  timeout 600 dotnet tools/CoilVale.Harness/bin/$config/net10.0/CoilVale.Harness.dll fit --language "$language" >"$log_dir/fit-$language.log" 2>&1 &
  fit_pids+=($!)
done
for i in "${!fit_languages[@]}"; do
  language=${fit_languages[$i]}
  fit_log="$log_dir/fit-$language.log"
  if wait "${fit_pids[$i]}"; then
    pass "fit: $language, no label spills out of its box"
  else
    if grep -qE '^(overflow|fit):|error logged' "$fit_log"; then
      grep -E '^(overflow|fit):|error logged' "$fit_log" | head -20
    else
      grep -v '^ALSA' "$fit_log" | tail -20
    fi
    fail "fit: $language"
  fi
done

finish
